using System.Text.Json.Serialization;
using Engine;

namespace Ombrix.LocalizationSystem;

/// <summary>The font of one font id in a language, with its materials.</summary>
public sealed class TextFont
{
    public int id;

    [JsonConverter(typeof(FontPathConverter))]
    public Font? fontAsset;

    public List<TextMaterial> listMaterial = [];
}
