using System.Numerics;
using Engine;

namespace Quorvel;

/// <summary>Text standing in the world, on a small canvas of its own: a counter on a sign, a number on a tunnel.</summary>
static class WorldLabel
{
    const float UnitsPerMetre = 100;
    static readonly Color Ink = Color.FromHex("1F2A44");

    /// <param name="tilt">Degrees the label leans back from upright; 90 lays it flat, reading up the screen.</param>
    public static Text Create(Transform parent, Vector3 position, Vector2 size, float tilt)
    {
        var canvasObject = SceneObject.CreateUi("Label", parent);
        canvasObject.Layer = Layers.IgnoreRaycast;
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        var rect = canvasObject.Rect;
        rect.SizeDelta = size * UnitsPerMetre;
        rect.LocalPosition = position;
        rect.LocalRotation = Angles.FromEuler(tilt, 0, 0);
        rect.LocalScale = new Vector3(1 / UnitsPerMetre);
        var textObject = SceneObject.CreateUi("Text", canvasObject.Transform);
        textObject.Rect.Fill();
        var text = textObject.AddComponent<Text>();
        text.Font = Assets.Load<Font>("Fonts/ExtraBold");
        text.Size = size.Y * UnitsPerMetre * 0.8f;
        text.Color = Color.White;
        text.OutlineWidth = 6;
        text.OutlineColor = Ink;
        text.RaycastTarget = false;
        text.Value = "0";
        return text;
    }
}
