/*
 * Checks when colliders report contact and when they must not. Boxes places the objects, and the
 * nested components listen: ContactLog counts OnContact calls, while Driver moves in physics steps
 * until its first contact. Most tests move or switch objects, run a few frames so that physics
 * steps happen, and then compare the counts. The last one asks OrientedBox directly and needs no
 * engine.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public class ContactTests
{
    /// <summary>Counts the contacts its object hears of, and the last one.</summary>
    sealed class ContactLog : SceneComponent
    {
        public int Count;
        public string Last = "";

        protected internal override void OnContact(Collider other)
        {
            Count++;
            Last = other.Name;
        }
    }

    /// <summary>Drives its object forward at a constant speed each physics step until it touches something.</summary>
    sealed class Driver : SceneComponent
    {
        public float Speed = 20;
        public bool Stopped;

        /// <summary>
        /// Moves by setting the position, so nothing but the contact flag halts it. It can
        /// therefore reach into the other box by up to one step's travel.
        /// </summary>
        protected internal override void OnPhysicsStep()
        {
            if (!Stopped)
                Transform.Position += Transform.Forward * Speed * Clock.PhysicsStep;
        }

        protected internal override void OnContact(Collider other) => Stopped = true;
    }

    static ContactLog Log(Collider c) => c.Object.AddComponent<ContactLog>();

    [Fact]
    public void A_contact_begins_once_for_both_sides_and_again_after_they_part() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { });
        var mover = Boxes.Car("mover", 0, 0);
        var parked = Boxes.Car("parked", 0, 10, body: false);
        var (moverLog, parkedLog) = (Log(mover), Log(parked));

        // The centres are now 2 apart and each car is 3.3 long, so they overlap. Three frames of
        // overlap must still count as one contact.
        mover.Transform.Position = new Vector3(0, 0.75f, 8);
        run.Frames(3);
        Assert.Equal((1, "parked"), (moverLog.Count, moverLog.Last));
        Assert.Equal((1, "mover"), (parkedLog.Count, parkedLog.Last));

        // Ten apart is clear of both cars, which ends the contact and lets the next overlap count
        // anew.
        mover.Transform.Position = new Vector3(0, 0.75f, 0);
        run.Frames(2);
        mover.Transform.Position = new Vector3(0, 0.75f, 9);
        run.Frames(2);
        Assert.Equal(2, moverLog.Count);
        Assert.Equal(2, parkedLog.Count);
    });

    [Fact]
    public void Only_enabled_colliders_of_active_objects_touch_and_one_side_needs_a_rigid_body() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { });
        // Neither of this pair has a Rigidbody, so they overlap without a contact.
        var plainA = Log(Boxes.Car("plain a", 0, 0, body: false));
        Boxes.Car("plain b", 0, 1, body: false);
        var hidden = Boxes.Car("hidden", 10, 0);
        var hiddenLog = Log(hidden);
        hidden.Object.SetActive(false);
        Boxes.Car("beside hidden", 10, 1, body: false);
        var disabled = Boxes.Car("disabled", 20, 0);
        var disabledLog = Log(disabled);
        disabled.Enabled = false;
        Boxes.Car("beside disabled", 20, 1, body: false);
        run.Frames(3);
        // Counts cannot go below zero, so a sum of 0 proves that each is 0.
        Assert.Equal(0, plainA.Count + hiddenLog.Count + disabledLog.Count);

        // Coming back while still overlapping is a new beginning.
        hidden.Object.SetActive(true);
        disabled.Enabled = true;
        run.Frames(2);
        Assert.Equal((1, "beside hidden"), (hiddenLog.Count, hiddenLog.Last));
        Assert.Equal((1, "beside disabled"), (disabledLog.Count, disabledLog.Last));
    });

    [Fact]
    public void Turned_boxes_touch_only_where_their_faces_meet_and_neighbours_side_by_side_do_not() => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { });
        // Two unit-wide boxes turned 45°: their bounds overlap from 1.41 apart, their faces only from 1 apart.
        var a = Log(Boxes.Make("a", Vector3.Zero, Vector3.One, yaw: 45, body: true));
        // The centres are 1.2 × √2 = 1.70 apart along the diagonal, which is the direction the
        // turned faces point, so the faces stay clear. On each axis 1.2 is less than 1.41, so the
        // bounds overlap.
        var b = Boxes.Make("b", new Vector3(1.2f, 0, 1.2f), Vector3.One, yaw: 45);
        run.Frames(2);
        Assert.Equal(0, a.Count);
        // 0.69 × √2 = 0.98, just under 1, so the faces now meet.
        b.Transform.Position = new Vector3(0.69f, 0, 0.69f);
        run.Frames(2);
        Assert.Equal(1, a.Count);

        var left = Log(Boxes.Car("left", 30, 0));
        // Cars are 2.1 wide and stand 2.1 apart, so their sides only just meet, and this must not
        // count as touching.
        Boxes.Car("right", 32.1f, 0);
        run.Frames(2);
        Assert.Equal(0, left.Count);
    });

    /// <summary>
    /// The slow rate of 5 frames a second packs several physics steps into one frame, and 144
    /// leaves frames shorter than those at 60, yet the stopping distance must hold for all.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    [InlineData(5)]
    public void A_car_driving_at_full_speed_never_passes_through_the_car_ahead(double fps) => Isolated.Run(() =>
    {
        using var run = EngineRun.Start(() => { }, fps);
        var driver = Boxes.Car("driver", 0, 0).Object.AddComponent<Driver>();
        // Turned by 90°, the car ahead shows its side, so its width of 2.1 lies along the driver's
        // path.
        var ahead = Log(Boxes.Car("ahead", 0.5f, 12, yaw: 90, body: false));
        run.Host.Run(2);
        // Without a contact the driver would go on far past z = 12 in this time.
        Assert.True(driver.Stopped);
        Assert.Equal(1, ahead.Count);
        // The front of the driver stops within one step's travel of the side of the car ahead.
        float front = driver.Transform.Position.Z + 3.3f / 2;
        // The side lies at 12 − 1.05 = 10.95. The lower bound of 0 below proves that the driver
        // really reached it, the upper one that it stopped within a step.
        float side = 12 - 2.1f / 2;
        Assert.InRange(front - side, 0, driver.Speed * Clock.PhysicsStep + 1e-3f);
    });

    [Fact]
    public void Boxes_tilted_on_two_axes_are_told_apart_by_their_edges()
    {
        // Two long bars crossing like an X, one tilted about z and one about x, 0.9 apart vertically.
        var tiltedZ = Matrix4x4.CreateRotationZ(MathF.PI / 4);
        var tiltedX = Matrix4x4.CreateRotationX(MathF.PI / 4) * Matrix4x4.CreateTranslation(0, 1.6f, 0);
        // Each bar is long on one axis and thin on the other two, so their long directions cross.
        var bar = new Vector3(4, 0.2f, 0.2f);
        var across = new Vector3(0.2f, 0.2f, 4);
        var a = OrientedBox.From(tiltedZ, Vector3.Zero, bar);
        Assert.False(a.Overlaps(OrientedBox.From(tiltedX, Vector3.Zero, across), 0));
        // The centres are now 0.1 apart vertically, about 0.07 along each tilted axis of the first
        // bar. That is within its half thickness of 0.1, so the boxes must overlap.
        var lowered = Matrix4x4.CreateRotationX(MathF.PI / 4) * Matrix4x4.CreateTranslation(0, 0.1f, 0);
        Assert.True(a.Overlaps(OrientedBox.From(lowered, Vector3.Zero, across), 0));
    }
}
