/*
 * Checks, without a window or renderer, how StillScenery chooses the draws that make up the kept
 * picture. A test passes the frame's draws and the view to Changed, one call per frame; the result
 * says whether the kept picture must be drawn again, and IsKept then tells whether a draw is part
 * of it. The scenery remembers earlier frames, so the order and number of calls decide each
 * outcome, and each test starts with a new one.
 */
using System.Numerics;
using Desktop.Rendering;
using Engine;

namespace Desktop.Tests;

public class StillSceneryTests
{
    static readonly Mesh Box = new() { Name = "Box", Positions = [Vector3.Zero], SubMeshes = [[0, 0, 0]] };
    static readonly Material Paint = new("Paint", Color.White);
    static readonly Material Glass = new("Glass", Color.White) { Transparent = true };
    static readonly StillView View = new(Matrix4x4.Identity, Matrix4x4.Identity, Vector3.Zero, Color.White, -Vector3.UnitY,
        Color.White, Color.Black, Vector3.Zero, 30, 540, 960);

    /// <summary>
    /// The place is the draw's world matrix, so another x on the same mesh and material stands for
    /// a move.
    /// </summary>
    static MeshDraw Draw(float x, bool still = false, Material? material = null) =>
        new(Box, 0, material ?? Paint, Matrix4x4.CreateTranslation(x, 0, 0), Color.White, still);

    [Fact]
    public void Marked_scenery_is_kept_at_once_a_standing_draw_once_it_has_stood_and_a_moving_or_see_through_one_never()
    {
        var scenery = new StillScenery();
        var ground = Draw(0, still: true);
        var parked = Draw(5);
        // Marked still like the ground, so only its transparent material can keep it out.
        var pane = Draw(7, still: true, material: Glass);
        bool firstChanged = false;
        // The bound is inclusive: frame 0 shows the parked draw for the first time, and it joins
        // after standing StandingFrames more.
        for (int frame = 0; frame <= StillScenery.StandingFrames; frame++)
        {
            var moving = Draw(10 + frame);
            bool changed = scenery.Changed([ground, parked, pane, moving], View);
            if (frame == 0)
            {
                firstChanged = changed;
                Assert.True(scenery.IsKept(ground));
                Assert.False(scenery.IsKept(parked));
            }
            else if (frame < StillScenery.StandingFrames)
                Assert.False(changed, $"frame {frame}");
            else
                Assert.True(changed, "the parked draw joins");
            Assert.False(scenery.IsKept(moving));
            Assert.False(scenery.IsKept(pane));
        }
        Assert.True(firstChanged);
        Assert.True(scenery.IsKept(parked));
    }

    public enum Change { KeptMoves, KeptGoes, KeptRecoloured, ViewMoves }

    [Theory]
    [InlineData(Change.KeptMoves)]
    [InlineData(Change.KeptGoes)]
    [InlineData(Change.KeptRecoloured)]
    [InlineData(Change.ViewMoves)]
    public void The_kept_picture_is_drawn_again_when_what_it_shows_changes(Change change)
    {
        var scenery = new StillScenery();
        var ground = Draw(0, still: true);
        var post = Draw(3, still: true);
        scenery.Changed([ground, post], View);
        // An unchanged frame must report false first, or the true expected below would prove
        // nothing.
        Assert.False(scenery.Changed([ground, post], View));

        var view = change == Change.ViewMoves ? View with { Camera = Vector3.UnitX } : View;
        MeshDraw[] next = change switch
        {
            Change.KeptMoves => [ground, Draw(3.5f, still: true)],
            Change.KeptGoes => [ground],
            Change.KeptRecoloured => [ground, post with { Tint = new Color(1, 0, 0) }],
            _ => [ground, post],
        };
        Assert.True(scenery.Changed([.. next], view));
        // The change is reported once; the same draws and view then count as the new settled
        // state.
        Assert.False(scenery.Changed([.. next], view));
    }

    /// <summary>
    /// An arm that stands a while between waves joins the kept picture and leaves it with each wave, each time a
    /// whole drawing; after a few waves it must stand much longer to join. Other draws of the same mesh that have
    /// each moved once, as cars driven off and parked, join as soon as they have stood.
    /// </summary>
    [Fact]
    public void A_draw_that_keeps_leaving_the_picture_must_stand_longer_to_join_it_again()
    {
        var scenery = new StillScenery();
        var ground = Enumerable.Range(0, 4).Select(i => Draw(100 + i, still: true)).ToArray();
        // The shared Source marks the arm as one thing from wave to wave, though its place differs
        // in each.
        object waving = new();
        int joins = 0;
        for (int wave = 0; wave < StillScenery.RestlessLeaves + 2; wave++)
        {
            var arm = Draw(wave) with { Source = waving };
            for (int frame = 0; frame <= StillScenery.StandingFrames; frame++)
                scenery.Changed([.. ground, arm], View);
            joins += scenery.IsKept(arm) ? 1 : 0;
        }
        // Each wave after a join begins with a leave. Wave number RestlessLeaves, counted from 0,
        // begins with the last leave allowed, so it and the one after do not join.
        Assert.Equal(StillScenery.RestlessLeaves, joins);

        // Cars share the arm's mesh but each has its own Source, so leaves counted per mesh would
        // hold them back.
        var cars = Enumerable.Range(0, StillScenery.RestlessLeaves + 1).Select(i => Draw(20 + i) with { Source = new object() }).ToList();
        for (int moved = 0; moved < cars.Count; moved++)
        {
            // Later cars have joined while earlier ones moved, so their move is a leave, but only
            // one for each Source.
            cars[moved] = cars[moved] with { World = Matrix4x4.CreateTranslation(40 + moved, 0, 0) };
            for (int frame = 0; frame <= StillScenery.StandingFrames; frame++)
                scenery.Changed([.. ground, .. cars], View);
            Assert.True(scenery.IsKept(cars[moved]), $"car {moved}");
        }

        var restless = Draw(50) with { Source = waving };
        for (int frame = 0; frame <= StillScenery.RestlessFrames; frame++)
            scenery.Changed([.. ground, restless], View);
        Assert.True(scenery.IsKept(restless), "a restless draw that stands long enough is kept");
    }
}
