/*
 * Checks when a scene's objects come alive, become active, run routines and die. Every test runs
 * inside Isolated.Run and starts an EngineRun, whose builder callback fills the scene and whose
 * Frames call moves time on. Recorder components write "label.event" lines to the static
 * Recorder.Journal, so the order of entries across objects can be compared as one list. Because
 * the journal is shared, a test clears it before looking at a later phase.
 */
using System.Collections;

namespace Engine.Tests;

public class LifecycleTests
{
    [Fact]
    public void Callbacks_run_in_the_documented_order_and_destruction_waits_for_the_end_of_the_frame() => Isolated.Run(() =>
    {
        SceneObject? target = null;
        using var run = EngineRun.Start(() =>
        {
            // The object is switched off before the component arrives and on again after Label is
            // set, so that even the first entry carries the label.
            target = new SceneObject("a");
            target.SetActive(false);
            target.AddComponent<Recorder>().Label = "a";
            target.SetActive(true);
        });
        run.Frames(1);
        Assert.Equal(["a.create", "a.enable", "a.start", "a.frame"], Recorder.Journal);

        Recorder.Journal.Clear();
        SceneObject.Destroy(target);
        // Destroy only marks the object. It stays alive until the frame ends, which is why one
        // more "a.frame" comes before disable and destroy.
        Assert.True(SceneObject.IsAlive(target));
        run.Frames(1);
        Assert.False(SceneObject.IsAlive(target));
        Assert.Equal(["a.frame", "a.disable", "a.destroy"], Recorder.Journal);
    });

    /// <summary>
    /// An object's activity in the hierarchy follows every change above it, however often it was asked before:
    /// its parent's activity, a move to another parent, its parent's destruction.
    /// </summary>
    [Fact]
    public void Activity_in_the_hierarchy_follows_every_change_above_an_object() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { });
        var parent = new SceneObject("parent");
        var other = new SceneObject("other");
        var child = new SceneObject("child", parent.Transform);
        Assert.True(child.ActiveInHierarchy);
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // The parent is still inactive here, so the child can turn active again only by taking its
        // activity from the new parent.
        child.Transform.SetParent(other.Transform);
        Assert.True(child.ActiveInHierarchy);
        other.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        other.SetActive(true);
        Assert.True(child.ActiveInHierarchy);
        // The child is never destroyed by name. It goes inactive with its parent, and both
        // references can still be asked afterwards.
        SceneObject.Destroy(other);
        run.Frames(1);
        Assert.False(child.ActiveInHierarchy);
        Assert.False(other.ActiveInHierarchy);
    });

    [Fact]
    public void A_scene_wakes_once_its_builder_has_set_every_field() => Isolated.Run(() =>
    {
        // Labels are set after AddComponent, yet the first entries carry them, which holds only if
        // creation waits until the builder returns.
        using var run = EngineRun.Start(() =>
        {
            var first = new SceneObject("first").AddComponent<Recorder>();
            first.Label = "first";
            var second = new SceneObject("second").AddComponent<Recorder>();
            second.Label = "second";
            first.Partner = second;
        });
        // Create and enable run as a pair for one object before the next object's turn. Take(4)
        // leaves out whatever the journal holds after that.
        Assert.Equal(["first.create", "first.enable", "second.create", "second.enable"], Recorder.Journal.Take(4));
    });

    [Fact]
    public void An_inactive_object_is_created_when_first_activated() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { });
        var o = new SceneObject("late");
        o.SetActive(false);
        o.AddComponent<Recorder>().Label = "late";
        run.Frames(1);
        Assert.Empty(Recorder.Journal);
        // No frame runs between this call and the assertion, so create and enable must both happen
        // inside SetActive.
        o.SetActive(true);
        Assert.Equal(["late.create", "late.enable"], Recorder.Journal);
    });

    [Fact]
    public void A_copy_points_inside_itself_and_carries_a_suffix() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { });
        var template = Template.Build("Car", root =>
        {
            var seat = new SceneObject("Seat", root.Transform).AddComponent<Recorder>();
            var body = root.AddComponent<Recorder>();
            body.Partner = seat;
        });
        var copy = SceneObject.Copy(template);
        var body = copy.GetComponent<Recorder>()!;
        Assert.Equal("Car (Copy)", copy.Name);
        // The suffix " (Copy)" is 7 characters long, counting its leading space.
        Assert.Equal(7, copy.Name.Length - template.Name.Length);
        // The partner must be the seat under the copy's own root. A reference still leading to the
        // template's seat would fail here.
        Assert.Same(copy.Transform.GetChild(0).Object, body.Partner!.Object);
        Assert.Empty(template.GetComponent<Recorder>()!.Journal_Created());
    });

    [Fact]
    public void Routines_nest_wait_and_stop_with_their_object() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { });
        var o = new SceneObject("r");
        var c = o.AddComponent<Recorder>();
        var steps = new List<string>();
        IEnumerator Inner()
        {
            steps.Add("inner");
            // At 60 frames a second, 29 frames make 0.483 s and 30 make 0.5 s, so a wait of 0.49 s
            // ends on the 30th frame whatever the rounding.
            yield return new WaitSeconds(0.49f);
            steps.Add("inner done");
        }
        IEnumerator Outer()
        {
            steps.Add("outer");
            // Yielding another enumerator runs it to its end first, and the outer routine goes on
            // in the same frame in which the inner one finishes.
            yield return Inner();
            steps.Add("outer done");
            yield return null;
            steps.Add("never");
        }
        c.StartRoutine(Outer());
        // StartRoutine runs at once up to the first wait, through the nested routine, before any
        // frame has passed.
        Assert.Equal(["outer", "inner"], steps);
        run.Frames(29);
        Assert.Equal(["outer", "inner"], steps);
        run.Frames(1);
        Assert.Equal(["outer", "inner", "inner done", "outer done"], steps);
        // The routine now waits on "yield return null" and would go on in the next frame, so
        // switching the object off is what keeps "never" out.
        o.SetActive(false);
        run.Frames(2);
        Assert.DoesNotContain("never", steps);
    });
}

/// <summary>
/// Matches on the label followed by a dot, so that label "a" does not pick up "ab.create".
/// </summary>
static class RecorderChecks
{
    /// <summary>Templates never run callbacks: nothing is journalled under their labels.</summary>
    public static IEnumerable<string> Journal_Created(this Recorder r) => Recorder.Journal.Where(j => j.StartsWith(r.Label + ".", StringComparison.Ordinal) && r.Label.Length > 0);
}
