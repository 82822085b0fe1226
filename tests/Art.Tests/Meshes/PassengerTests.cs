/*
 * Checks the meshes that PassengerModels builds, standing and seated, against the parts and pivots
 * they are made from. The standing figure must equal its parts, each shifted by its pivot, vertex
 * for vertex, and the seated one must hold as many vertices as head and body together.
 */
using System.Numerics;
using Art.Meshes;

namespace Art.Tests.Meshes;

public class PassengerTests
{
    [Fact]
    public void Parts_placed_at_their_pivots_make_up_the_figure()
    {
        var figure = PassengerModels.Figure();
        var parts = Enum.GetValues<PassengerPart>().Select(p => (Part: PassengerModels.Part(p), Pivot: PassengerModels.Pivot(p))).ToList();
        Assert.Equal(figure.Positions.Length, parts.Sum(p => p.Part.Positions.Length));
        var placed = parts.SelectMany(p => p.Part.Positions.Select(v => v + p.Pivot)).ToArray();
        // Zip pairs vertices by index and stops at the shorter list, so the count is compared
        // first. The figure must hold its parts in the order of the PassengerPart values.
        Assert.All(figure.Positions.Zip(placed), pair => Assert.True(Vector3.Distance(pair.First, pair.Second) < 1e-4f));
        var (min, max) = figure.Bounds();
        Assert.Equal(0, min.Y, 0.01f);
        Assert.Equal(max.X, -min.X, 0.01f);
    }

    [Fact]
    public void The_seated_figure_is_head_and_body_sitting_on_its_origin()
    {
        var seated = PassengerModels.Seated();
        var standing = PassengerModels.Figure();
        Assert.Equal(PassengerModels.Part(PassengerPart.Head).Positions.Length + PassengerModels.Part(PassengerPart.Body).Positions.Length, seated.Positions.Length);
        var (min, max) = seated.Bounds();
        Assert.Equal(0, min.Y, 0.01f);
        // Sitting takes away the height below the body's pivot, give or take 0.05.
        Assert.True(max.Y < standing.Bounds().Max.Y - PassengerModels.Pivot(PassengerPart.Body).Y + 0.05f);
    }
}
