using System.Text.Json.Serialization;
using Engine;

namespace Ombrix.LocalizationSystem;

/// <summary>Where the texts of a language come from, group by group.</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
[JsonDerivedType(typeof(LocalizationTextProviderSO), "texts")]
public abstract class LocalizationTextProvider : DataAsset
{
    /// <summary>The texts of <paramref name="group"/> in <paramref name="language"/>, by key.</summary>
    public abstract Dictionary<string, string> LoadData(LocalizationLanguage language, LocalizationGroup group);
}
