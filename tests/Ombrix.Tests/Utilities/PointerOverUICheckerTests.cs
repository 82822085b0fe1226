/*
 * Checks that PointerOverUIChecker counts only graphics that take touches. A canvas with a button
 * and an image that ignores touches is built as the run's content, then the pointer visits three
 * points.
 */
using System.Numerics;
using Engine;
using Ombrix.Utilities;

namespace Ombrix.Tests.Utilities;

public class PointerOverUICheckerTests
{
    [Fact]
    public void The_pointer_is_over_the_UI_only_where_a_graphic_takes_touches() => Isolated.Run(() =>
    {
        using var run = ContentRun.Start(() =>
        {
            var canvas = SceneObject.CreateUi("Canvas");
            canvas.AddComponent<Canvas>();
            var button = SceneObject.CreateUi("Button", canvas.Transform);
            button.Rect.SizeDelta = new Vector2(200);
            button.AddComponent<Image>();
            var label = SceneObject.CreateUi("Label", canvas.Transform);
            label.Rect.AnchoredPosition = new Vector2(0, 400);
            label.Rect.SizeDelta = new Vector2(200);
            // The image is drawn but takes no touches, so it must not count as UI under the
            // pointer.
            label.AddComponent<Image>().RaycastTarget = false;
        });
        var over = new List<bool>();
        foreach (var point in new Vector2[] { new(270, 480), new(270, 680), new(20, 20) })
        {
            Input.QueuePointer(new PointerEvent(PointerPhase.Move, point));
            // The queued move needs a frame to be processed before the checker is asked.
            run.Frames(1);
            over.Add(PointerOverUIChecker.IsOverUI());
        }
        Assert.Equal([true, false, false], over);
    });
}
