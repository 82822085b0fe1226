using System.Numerics;
using Engine;

namespace Quorvel;

/// <summary>The play scene's screen layer: the canvas, the surface that takes taps on the world, and the bottom controls.</summary>
static class PlayScreens
{
    /// <summary>What the world's managers need of the screens.</summary>
    public readonly record struct Parts(Transform PlayArea, UiRect BottomControls, Camera UiCamera);

    /// <summary>The height of the bottom controls (the power buttons and the banner) in canvas units.</summary>
    const float BottomControlsHeight = 420;

    public static Parts Build(Camera camera)
    {
        var canvasObject = SceneObject.CreateUi("PlayCanvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortingOrder = 0;

        var playArea = SceneObject.CreateUi("PlayArea", canvasObject.Transform);
        playArea.Rect.Fill();
        var surface = playArea.AddComponent<Image>();
        surface.Color = Color.Clear;

        var bottom = SceneObject.CreateUi("BottomControls", canvasObject.Transform).Rect;
        bottom.SetAnchors(new Vector2(0, 0), new Vector2(1, 0));
        bottom.Pivot = new Vector2(0.5f, 0);
        bottom.SizeDelta = new Vector2(0, BottomControlsHeight);
        return new Parts(playArea.Transform, bottom, camera);
    }
}
