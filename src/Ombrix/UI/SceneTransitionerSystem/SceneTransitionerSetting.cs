using Engine;

namespace Ombrix.SceneTransitionerSystem;

/// <summary>Names the template of the default scene transitioner; the first one found under "Ombrix" is used.</summary>
public sealed class SceneTransitionerSetting : DataAsset
{
    static SceneTransitionerSetting? m_instance;

    public SceneTransitioner? m_default;

    /// <summary>The settings asset; while none is found, every access searches again.</summary>
    public static SceneTransitionerSetting? Instance => m_instance ??= Assets.LoadAll<SceneTransitionerSetting>("Ombrix").FirstOrDefault();
}
