using System.Numerics;
using Engine;

namespace Quorvel;

/// <summary>The first level's hand: it sweeps back and forth onto the level's first car until a car moves.</summary>
public sealed class TutorialOverlay : SceneComponent
{
    public Transform tutorialPointer = null!;
    /// <summary>The roof's height above a car's centre: the hand rests on the car as it is drawn, not at its foot.</summary>
    const float RoofHeight = 1.6f;

    public Vector3 startOffset = new(120, -160, 0);
    public float pointAnimDuration = 1;

    Vector3 _targetPosition, _startPosition;
    Tween? _sweep;

    protected override void OnEnable() => PlayTutorial();

    protected override void OnDisable() => _sweep?.Kill();

    public void PlayTutorial()
    {
        var firstCar = LevelManager.Instance.CurrentLevelData?.FirstCar;
        if (firstCar == null)
            return;
        SetPointTarget(firstCar.Transform.Position + new Vector3(0, RoofHeight, 0));
        tutorialPointer.LocalPosition = _startPosition;
        _sweep?.Kill();
        _sweep = tutorialPointer.LocalMoveTo(_targetPosition, pointAnimDuration).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    public void SetPointTarget(Vector3 target)
    {
        _targetPosition = WorldToScreenPoint(target, Vector3.Zero);
        _startPosition = WorldToScreenPoint(target, startOffset);
    }

    Vector3 WorldToScreenPoint(Vector3 world, Vector3 screenOffset)
    {
        var screen = CameraController.Instance.MainCamera.WorldToScreenPoint(world);
        var point = new Vector2(screen.X + screenOffset.X, screen.Y + screenOffset.Y);
        Object.Rect.ScreenPointToLocal(point, GUIManager.Current?.UICamera, out var local);
        return new Vector3(local, 0);
    }
}
