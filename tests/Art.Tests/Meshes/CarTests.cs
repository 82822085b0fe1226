/*
 * Checks the car models' geometry against the layout that other code can rely on: width along X,
 * length along Z with the front at positive Z, and the ground at Y = 0. The theories take each car
 * type with its expected numbers and compare the built meshes, seats, ray origins and entry point
 * with them. The last test compares the two looks slot by slot on the medium car.
 */
using System.Numerics;
using Art.Meshes;

namespace Art.Tests.Meshes;

public class CarTests
{
    public static TheoryData<CarType, float, float> Sizes => new()
    {
        { CarType.Small, 2.1f, 3.3f },
        { CarType.Medium, 2.1f, 4.2f },
        { CarType.Large, 2.1f, 5.8f },
    };

    /// <summary>
    /// Columns are the type, its seats and its rows; with two seats a row, 10 seats make 5 rows.
    /// </summary>
    public static TheoryData<CarType, int, int> Seats => new()
    {
        { CarType.Small, 4, 2 },
        { CarType.Medium, 6, 3 },
        { CarType.Large, 10, 5 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Both_looks_fill_the_footprint_on_the_ground(CarType type, float width, float length)
    {
        foreach (var look in Enum.GetValues<CarLook>())
        {
            var (min, max) = CarModels.Build(type, look).Bounds();
            // The mesh may miss its footprint by 2 percent, 0.042 for a width of 2.1, while
            // Footprint itself must match exactly below.
            Assert.Equal(width, max.X - min.X, width * 0.02f);
            Assert.Equal(length, max.Z - min.Z, length * 0.02f);
            Assert.Equal(0, (min.X + max.X) / 2, 0.02f);
            Assert.Equal(0, (min.Z + max.Z) / 2, 0.02f);
            Assert.Equal(0, min.Y, 0.01f);
        }
        Assert.Equal(new Vector2(width, length), CarModels.Footprint(type));
    }

    [Theory]
    [MemberData(nameof(Seats))]
    public void Seats_form_two_columns_filled_from_the_front_inside_the_car(CarType type, int seats, int rows)
    {
        var (width, length) = (CarModels.Footprint(type).X, CarModels.Footprint(type).Y);
        var positions = CarModels.SeatPositions(type);
        Assert.Equal(seats, positions.Length);
        Assert.Equal(seats, CarModels.SeatCount(type));
        // Distinct compares floats exactly, so seats of one column must share the very same X, and
        // seats of one row the same Z.
        Assert.Equal(2, positions.Select(p => p.X).Distinct().Count());
        Assert.Equal(rows, positions.Select(p => p.Z).Distinct().Count());
        // Seat order runs from the front row back and, within a row, from smaller to larger X;
        // index 0 is the front seat at the lower X.
        for (int i = 1; i < positions.Length; i++)
            Assert.True(positions[i].Z < positions[i - 1].Z || (positions[i].Z == positions[i - 1].Z && positions[i].X > positions[i - 1].X));
        // This tests the seat points only, not the extent of a seat around them.
        Assert.All(positions, p => Assert.True(MathF.Abs(p.X) < width / 2 && MathF.Abs(p.Z) < length / 2 && p.Y > 0));
        Assert.Equal(positions.Length, positions.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Rays_start_at_the_front_along_both_sides_and_the_way_in_is_beside_the_car(CarType type, float width, float length)
    {
        var (left, right, middle) = CarModels.CheckOrigins(type);
        Assert.All(new[] { left, right, middle }, o => Assert.Equal(length / 2, o.Z, 3));
        // The side origins must lie in the outer tenth of the half width or beyond: past 0.945
        // from the centre for a width of 2.1.
        Assert.True(left.X < -width / 2 * 0.9f && right.X > width / 2 * 0.9f);
        Assert.Equal(0, middle.X);
        var entry = CarModels.PassengerEntry(type);
        // Either side of the car is accepted, as long as the point is outside the body's width and
        // on the ground.
        Assert.True(MathF.Abs(entry.X) > width / 2 && entry.Y == 0);
    }

    [Fact]
    public void Only_the_open_look_has_seats_and_only_the_closed_look_a_roof_arrow()
    {
        var closed = CarModels.Build(CarType.Medium, CarLook.Normal);
        var open = CarModels.Build(CarType.Medium, CarLook.PickUp);
        // Highest vertex that a slot's triangles use; Max throws if the slot has no indices, so an
        // empty slot fails the test as well.
        float Top(Engine.Mesh mesh, int slot) => mesh.SubMeshes[slot].Max(i => mesh.Positions[i].Y);
        Assert.True(Top(closed, CarSlots.Arrow) > Top(closed, CarSlots.Body) - 0.01f, "the arrow lies on top of the roof");
        // The open body must end more than half a unit below the closed one, too much for a mere
        // difference in trim.
        Assert.True(Top(open, CarSlots.Body) < Top(closed, CarSlots.Body) - 0.5f, "the open look has no roof");
        Assert.True(Top(open, CarSlots.Interior) > Top(open, CarSlots.Body), "the seats stand above the open body");
    }
}
