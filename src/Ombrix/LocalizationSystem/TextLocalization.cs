using System.Text;
using Engine;

namespace Ombrix.LocalizationSystem;

/// <summary>
/// Shows the text of a key in the current language, formatted with its parameters, and shows it again whenever
/// the language changes. The concrete form says where the text is written.
/// </summary>
public abstract class TextLocalization : SceneComponent
{
    const string DestroyedMessage = "<color=red>Element Language này đã bị destroy ---> Remove Action</color>";
    const string MissingKeyMessage = "Haven't entered the key for this text component: ";

    public bool m_useTextLocalization = true;
    public string m_key = "";
    public int m_groupId;
    public bool m_updateTextOnStart = true;
    public bool m_camel;
    public bool m_upperCaseFirstChar;
    public List<string> m_parameters = [];

    Action? actionOnLanguageChanged;

    public bool useTextLocalization => m_useTextLocalization;

    public string key
    {
        get => m_key;
        set
        {
            m_key = value;
            UpdateText();
        }
    }

    public int groupId
    {
        get => m_groupId;
        set
        {
            m_groupId = value;
            UpdateText();
        }
    }

    public TextGroup group
    {
        get => (TextGroup)m_groupId;
        set => groupId = (int)value;
    }

    /// <summary>The loaded group's name; a name that is not loaded stores the id -1.</summary>
    public string groupName
    {
        get => LocalizationManager.GetGroupTextNameById(m_groupId);
        set => groupId = LocalizationManager.GetGroupTextIdByName(value);
    }

    /// <summary>The text display this component writes to.</summary>
    public abstract string text { get; set; }

    /// <summary>The listener lives for the run, so that a text in a kept object follows every change.</summary>
    protected override void OnStart()
    {
        actionOnLanguageChanged = LocalizationManager.ListenOnLanguageChangedPersistent(OnLanguageChanged);
        if (m_updateTextOnStart)
            UpdateText();
    }

    protected override void OnDestroy()
    {
        if (actionOnLanguageChanged != null)
            LocalizationManager.UnListenOnLanguageChangedPersistent(actionOnLanguageChanged);
    }

    protected virtual void OnLanguageChanged() => UpdateText();

    public void SetParameters(params object?[]? parameters)
    {
        SetParametersNoUpdate(parameters);
        UpdateText();
    }

    public void SetKey(string key, params object?[]? parameters)
    {
        m_key = key;
        SetParameters(parameters);
    }

    public void SetKey(string key, int groupId)
    {
        m_groupId = groupId;
        this.key = key;
    }

    public void SetKey(string key, TextGroup group) => SetKey(key, (int)group);

    public void SetKey(string key, int groupId, params object?[]? parameters)
    {
        m_groupId = groupId;
        SetKey(key, parameters);
    }

    public void SetKey(string key, TextGroup group, params object?[]? parameters) => SetKey(key, (int)group, parameters);

    /// <summary>Looks the key up and writes the text, formatted and cased; a failed lookup leaves the text as it was.</summary>
    public virtual void UpdateText()
    {
        if (!m_useTextLocalization)
            return;
        if (IsDestroyed)
        {
            Log.Info(DestroyedMessage);
            if (actionOnLanguageChanged != null)
                LocalizationManager.UnListenOnLanguageChangedPersistent(actionOnLanguageChanged);
            return;
        }
        if (string.IsNullOrEmpty(m_key))
        {
            Log.Info(MissingKeyMessage + Name, Object);
            return;
        }
        if (LocalizationManager.GetText(m_key, m_groupId) is not { } found)
            return;
        if (m_parameters.Count > 0)
            found = Formatted(found);
        text = m_camel ? ConvertToCamel(found) : m_upperCaseFirstChar ? UpperCaseFirstChar(found) : found;
    }

    void SetParametersNoUpdate(object?[]? parameters)
    {
        m_parameters.Clear();
        if (parameters != null)
            m_parameters.AddRange(parameters.Select(p => p?.ToString() ?? ""));
    }

    string Formatted(string pattern)
    {
        try
        {
            return string.Format(pattern, [.. m_parameters]);
        }
        catch (FormatException e)
        {
            Log.Exception(e, Object);
            return pattern;
        }
    }

    /// <summary>Upper-cases the first character and each one that follows a plain space.</summary>
    static string ConvertToCamel(string value)
    {
        if (value.Length == 0)
            return value;
        var camel = new StringBuilder(value.Length).Append(char.ToUpper(value[0]));
        for (int i = 1; i < value.Length; i++)
        {
            camel.Append(value[i]);
            if (value[i] == ' ' && i + 1 < value.Length && value[i + 1] != ' ')
                camel.Append(char.ToUpper(value[++i]));
        }
        return camel.ToString();
    }

    static string UpperCaseFirstChar(string value) => value.Length == 0 ? value : char.ToUpper(value[0]) + value[1..];
}
