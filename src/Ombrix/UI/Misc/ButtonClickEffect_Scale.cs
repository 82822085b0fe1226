using Engine;
using Ombrix.AudioSystem;

namespace Ombrix.UI;

/// <summary>Shrinks a button while it is held and lets it spring back on release, on real time; plays a sound on press.</summary>
public sealed class ButtonClickEffect_Scale : SceneComponent, IPointerDown, IPointerUp
{
    public Transform? targetGraphic;
    public float normalScale = 1;
    public float pointerDownScale = 0.9f;
    public float scaleDuration = 0.15f;
    public Ease scaleEase = Ease.Linear;
    public AudioAsset? clickSfx;
    Tween? currentTween;

    public void OnPointerDown(PointerData pointer)
    {
        ScaleTo(pointerDownScale);
        if (clickSfx != null)
            clickSfx.Play();
    }

    public void OnPointerUp(PointerData pointer) => ScaleTo(normalScale);

    void ScaleTo(float scale)
    {
        currentTween?.Kill();
        currentTween = UiTweens.Scale(targetGraphic ?? Transform, scale, scaleDuration).SetEase(scaleEase).SetUpdate(true);
    }
}
