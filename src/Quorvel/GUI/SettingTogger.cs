/*
 * Keeps the switch's state and moves the knob to match. Taps and outside calls to SetOnOff both
 * end in Set, which records the state at once, while Show swaps the pictures and calls the
 * listeners: immediately without animation, otherwise when the slide completes.
 */
using System.Numerics;
using Engine;

namespace Quorvel;

/// <summary>A sliding on-off switch: the knob slides across, then the switch shows its state and reports it.</summary>
public sealed class SettingTogger : SceneComponent
{
    const float SlideTime = 0.2f;

    public UiRect circle = null!;
    public Vector2 pointOn, pointOff;
    public SceneObject obj_on = null!;
    public SceneObject obj_off = null!;
    public Button btn_Togger = null!;
    public bool status;

    public Action<bool>? callbackChange;

    Tween? _slide;

    protected override void OnCreate() => btn_Togger.OnClick.Add(Togger);

    public void Togger() => SetOnOff(!status, true);

    public void SetOnOff(bool on, bool anim)
    {
        // An unchanged state stops here, so listeners hear nothing; SetOn and SetOff skip this
        // check.
        if (on == status)
            return;
        if (on)
            SetOn(anim);
        else
            SetOff(anim);
    }

    public void SetOn(bool anim) => Set(true, pointOn, anim);

    public void SetOff(bool anim) => Set(false, pointOff, anim);

    void Set(bool on, Vector2 knob, bool anim)
    {
        // Set before the slide ends, so a second tap within the 0.2 seconds reverses the new
        // state.
        status = on;
        // An earlier slide must stop, or it would keep pulling the knob to the other end.
        _slide?.Kill();
        if (!anim)
        {
            circle.AnchoredPosition = knob;
            Show(on);
            return;
        }
        _slide = circle.AnchorTo(knob, SlideTime).SetEase(Ease.InBack).OnComplete(() => Show(on));
    }

    void Show(bool on)
    {
        obj_off.SetActive(!on);
        obj_on.SetActive(on);
        callbackChange?.Invoke(on);
    }

    public void AddCallBack(Action<bool> callback) => callbackChange += callback;
}
