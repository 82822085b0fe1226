/*
 * Hooks a click sound onto a button when the component is created.
 */
using Engine;

namespace Quorvel;

/// <summary>Gives a button the popup click sound.</summary>
public sealed class SoundButton : SceneComponent
{
    public Button? btn_ButtonSound;

    protected override void OnCreate()
    {
        // An assigned button wins, then one on the same object; failing both, one is added.
        btn_ButtonSound ??= GetComponent<Button>() ?? Object.AddComponent<Button>();
        btn_ButtonSound.OnClick.Add(PlayClick);
    }

    static void PlayClick() => SfxManager.Instance.PlaySFX(SFXType.OpenPopup);
}
