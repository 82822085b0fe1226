/*
 * Links three switches to the stored settings in both directions. Opening copies the stored states
 * onto the switches without a slide; a switch that changes calls its handler, which swaps the icon
 * pair and stores the new state. OnCreate must have added the handlers before a switch changes, or
 * the change would not be stored.
 */
using Engine;
using OrvaneSDK;

namespace Quorvel;

/// <summary>Switches the music, the sound effects and vibration; the stored settings are set on the switches at each open.</summary>
public sealed class SettingPopup : PopupBase
{
    public Button closeButton = null!;
    public SettingTogger togg_Music = null!;
    public SettingTogger togg_Sound = null!;
    public SettingTogger togg_Vibr = null!;
    public SceneObject icon_Music_On = null!, icon_Music_Off = null!;
    public SceneObject icon_Sound_On = null!, icon_Sound_Off = null!;
    public SceneObject icon_Vibr_On = null!, icon_Vibr_Off = null!;

    protected override void OnCreate()
    {
        closeButton.OnClick.Add(ClosePopup);
        togg_Music.AddCallBack(SetMusic);
        togg_Sound.AddCallBack(SetSound);
        togg_Vibr.AddCallBack(SetVibr);
    }

    /// <summary>The switches are set once the opening has woken the popup, so that their change handlers hear it.</summary>
    public override void OpenPopup(float delay)
    {
        base.OpenPopup(delay);
        SetupOpen();
    }

    public void SetupOpen()
    {
        // SetOnOff does nothing when the switch already has the state. When it differs, the
        // handler runs within this call and stores back the value just read.
        togg_Music.SetOnOff(SettingDI.MusicSettingState, false);
        togg_Sound.SetOnOff(SettingDI.SoundSettingState, false);
        togg_Vibr.SetOnOff(SettingDI.VibrationSettingState, false);
        // The icons are set here as well, because a switch that already matches calls no handler:
        // with music stored as on and the switch on, only this line brings the icons into step.
        ShowIcons(icon_Music_On, icon_Music_Off, SettingDI.MusicSettingState);
        ShowIcons(icon_Sound_On, icon_Sound_Off, SettingDI.SoundSettingState);
        ShowIcons(icon_Vibr_On, icon_Vibr_Off, SettingDI.VibrationSettingState);
    }

    public void SetMusic(bool status)
    {
        SDKManager.AddTrackingEvent("ev_btn_bgm");
        ShowIcons(icon_Music_On, icon_Music_Off, status);
        SettingDI.SetMusic(status);
    }

    public void SetSound(bool status)
    {
        SDKManager.AddTrackingEvent("ev_btn_sfx");
        ShowIcons(icon_Sound_On, icon_Sound_Off, status);
        SettingDI.SetSound(status);
    }

    public void SetVibr(bool status)
    {
        SDKManager.AddTrackingEvent("ev_btn_vibration");
        ShowIcons(icon_Vibr_On, icon_Vibr_Off, status);
        SettingDI.SetVibr(status);
    }

    /// <summary>
    /// Exactly one icon of the pair is active after each call.
    /// </summary>
    static void ShowIcons(SceneObject on, SceneObject off, bool state)
    {
        on.SetActive(state);
        off.SetActive(!state);
    }
}
