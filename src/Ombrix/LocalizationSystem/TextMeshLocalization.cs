using Engine;

namespace Ombrix.LocalizationSystem;

/// <summary>A localized <see cref="Text"/> on the same object, whose font and material also follow the language.</summary>
public sealed class TextMeshLocalization : TextLocalization
{
    const string MissingFontAsset = "Text Font Asset empty -> not set font: ";
    const string MissingMaterial = "Text Font Material empty -> not set material: ";

    public bool m_useFontLocalization = true;
    public int m_fontId;
    public int m_materialId;

    Text? m_textComponent;

    public Text textComponent => m_textComponent ??= GetComponent<Text>()
        ?? throw new InvalidOperationException($"'{Name}' has no Text for its localized text");

    public bool useFontLocalization => m_useFontLocalization;
    public int fontId => m_fontId;
    public int materialId => m_materialId;

    public override string text
    {
        get => textComponent.Value;
        set => textComponent.Value = value;
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (m_updateTextOnStart)
            UpdateFont();
    }

    protected override void OnLanguageChanged()
    {
        base.OnLanguageChanged();
        UpdateFont();
    }

    public void SetFont(int fontId, int materialId)
    {
        m_fontId = fontId;
        m_materialId = materialId;
        UpdateFont();
    }

    /// <summary>Chooses the font and material by their names; a name that is not listed stores the id -1.</summary>
    public void SetFont(string fontName, string materialName)
    {
        m_fontId = LocalizationManager.GetFontIdByName(fontName);
        m_materialId = LocalizationManager.GetMaterialIdByName(m_fontId, materialName);
        UpdateFont();
    }

    /// <summary>Sets the language's font and material; a missing one leaves both as they were.</summary>
    void UpdateFont()
    {
        if (!m_useFontLocalization)
            return;
        if (LocalizationManager.GetTextFontAsset(m_fontId) is not { } font)
        {
            Log.Error(MissingFontAsset + m_fontId, Object);
            return;
        }
        if (LocalizationManager.GetTextMaterialAsset(m_fontId, m_materialId) is not { } material)
        {
            Log.Error(MissingMaterial + m_materialId, Object);
            return;
        }
        textComponent.Font = font;
        material.ApplyTo(textComponent);
    }
}
