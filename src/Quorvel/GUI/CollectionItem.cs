using System.Numerics;
using Engine;

namespace Quorvel;

/// <summary>One flying icon of a collection: it grows where it appears, then flies with a wind-up and goes back to its controller.</summary>
public sealed class CollectionItem : SceneComponent
{
    const float GrowSeconds = 0.2f;
    const float PulseScale = 1.2f;
    const float PulseSeconds = 0.1f;

    public Image img = null!;
    public float timeTarget = 0.5f;
    public CollectionController controller = null!;

    Tween? animation;

    public void Init(CollectionController owner) => controller = owner;

    public void Show(Sprite? sprite) => img.Sprite = sprite;

    /// <summary>
    /// Appears at <paramref name="start"/> after <paramref name="delay"/>, waits that long again in real time,
    /// flies into <paramref name="target"/> and lets its pack pulse with <paramref name="callback"/>.
    /// </summary>
    public void Move(Vector3 start, Transform target, float delay, Action? callback, float scale)
    {
        Appear(start);
        animation = Transform.ScaleTo(scale, GrowSeconds).SetEase(Ease.Linear).SetDelay(delay)
            .OnComplete(() => animation = Tween.Delay(delay, () => FlyInto(target, callback)).SetUpdate(true).SetTarget(this));
    }

    /// <summary>Appears at <paramref name="start"/> at <paramref name="size"/>, flies to <paramref name="end"/>, pulses there and goes.</summary>
    public void Move(Vector3 start, Vector3 end, Action? callback, float size)
    {
        Appear(start);
        animation = Tween.Sequence().SetTarget(this)
            .Append(Transform.ScaleTo(size, GrowSeconds).SetEase(Ease.Linear))
            .Append(Transform.MoveTo(end, timeTarget).SetEase(Ease.InBack))
            .Append(Transform.ScaleTo(PulseScale, PulseSeconds))
            .AppendCallback(() =>
            {
                Transform.LocalScale = Vector3.One;
                GoBack();
                callback?.Invoke();
            });
    }

    void Appear(Vector3 start)
    {
        Transform.Position = start;
        Transform.LocalScale = Vector3.Zero;
    }

    void FlyInto(Transform target, Action? callback) =>
        animation = Transform.MoveTo(target.Position, timeTarget).SetEase(Ease.InBack).OnComplete(() =>
        {
            GoBack();
            if (target.Object.GetComponent<CollectionPack>() is { } pack)
                pack.DoAction(callback);
            else
                callback?.Invoke();
        });

    void GoBack()
    {
        Object.SetActive(false);
        controller.Enqueue(this);
    }

    protected override void OnDisable() => animation?.Kill();
}
