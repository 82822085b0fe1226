using Engine;
using Ombrix.SceneTransitionerSystem;
using Ombrix.ToastSystem;
using Ombrix.ViewAnimSystem;
using Ombrix.WindowSystem;

namespace Ombrix.UI;

/// <summary>
/// Registers what the UI framework loads by resource path: both sorting databases with their default layers,
/// the three toast templates and their settings, and the sample scene transitioner as the default one.
/// </summary>
public static class UiAssets
{
    public const string ToastSettingPath = "Ombrix/Toast Setting";
    public const string TransitionerSettingPath = "Ombrix/Scene Transitioner Setting";

    public static void Register()
    {
        Assets.Register(WindowSortingDatabase.windowSortingDatabaseFolderPath, DataAsset.Create<WindowSortingDatabase>);
        Assets.Register(ViewSortingDatabase.viewSortingDatabasePath, DataAsset.Create<ViewSortingDatabase>);
        ToastTemplates.Register();
        SceneTransitionerSample.Register();
        Assets.Register(ToastSettingPath, () =>
        {
            var setting = DataAsset.Create<ToastSetting>();
            setting.m_toastMultiple = Template<ToastMultiple>(ToastSetting.defaultTemplatePath + "/Toast Multiple");
            setting.m_toastSingle = Template<ToastSingle>(ToastSetting.defaultTemplatePath + "/Toast Single");
            setting.m_toastFlyUp = Template<ToastFlyUp>(ToastSetting.defaultTemplatePath + "/Toast Fly Up");
            return setting;
        });
        Assets.Register(TransitionerSettingPath, () =>
        {
            var setting = DataAsset.Create<SceneTransitionerSetting>();
            setting.m_default = Template<SceneTransitioner>(SceneTransitioner.SamplePath);
            return setting;
        });
    }

    static T? Template<T>(string path) where T : class => Assets.Load<SceneObject>(path)?.GetComponent<T>();
}
