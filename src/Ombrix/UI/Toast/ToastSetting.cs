using Engine;

namespace Ombrix.ToastSystem;

/// <summary>Names the template of each toast kind; the first one found under "Ombrix" is used.</summary>
public sealed class ToastSetting : DataAsset
{
    public const string searchFolder = "Ombrix";
    public const string defaultTemplatePath = "Ombrix/Toast Default";

    static ToastSetting? m_instance;

    public ToastSingle? m_toastSingle;
    public ToastMultiple? m_toastMultiple;
    public ToastFlyUp? m_toastFlyUp;

    /// <summary>The settings asset; while none is found, every access searches again.</summary>
    public static ToastSetting? Instance => m_instance ??= Assets.LoadAll<ToastSetting>(searchFolder).FirstOrDefault();

    /// <summary>
    /// Makes the one toast of a kind from the settings' template, or from the first template of that kind at the
    /// default path, at the scene root.
    /// </summary>
    internal static T? Create<T>(Func<ToastSetting, T?> pick) where T : SceneComponent
    {
        var template = Instance is { } setting ? pick(setting) : null;
        template ??= Assets.LoadAll<SceneObject>(defaultTemplatePath).Select(o => o.GetComponent<T>()).FirstOrDefault(t => t != null);
        if (template == null)
        {
            Log.Error($"No {typeof(T).Name} template under {defaultTemplatePath}");
            return null;
        }
        return SceneObject.Copy(template);
    }
}
