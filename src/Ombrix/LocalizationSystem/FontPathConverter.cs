using System.Text.Json;
using System.Text.Json.Serialization;
using Engine;

namespace Ombrix.LocalizationSystem;

/// <summary>Reads a font named by its resource path ("Fonts/ExtraBold"); a path nothing registered reads as none.</summary>
public sealed class FontPathConverter : JsonConverter<Font>
{
    public override Font? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.GetString() is { Length: > 0 } path ? Assets.Load<Font>(path) : null;

    public override void Write(Utf8JsonWriter writer, Font value, JsonSerializerOptions options) =>
        throw new NotSupportedException("A font is named by its resource path in content and never written back");
}
