/*
 * Feeds small JSON levels to LevelFiles.Parse and checks both what it refuses and what it lets
 * through. A refusal must be a ContentException naming the file, the path of the field and the
 * problem. The accepted layout is packed tightly, so that the overlap check is held from both
 * sides.
 */
using Engine;
using Quorvel;

namespace Quorvel.Tests.Levels;

/// <summary>A level file that cannot be played is refused by field, whatever makes it so.</summary>
public class LevelFileTests
{
    const string File = "Level_9.json";
    /// <summary>
    /// A valid car at the origin: the obstacle in the overlap rows, and the sound part of levels
    /// whose fault lies elsewhere.
    /// </summary>
    const string Red = "{ \"x\": 0, \"z\": 0, \"yaw\": 0, \"type\": \"Small\", \"color\": \"Red\" }";

    /// <summary>
    /// A missing colour is reported on the car, not on the absent field, and an overlap on the
    /// later piece. The unclosed array is reported at $.cars[1], one past its complete car.
    /// </summary>
    [Theory]
    [InlineData("{ \"cars\": [] }", "$.cars", "at least one car")]
    [InlineData("{ \"cars\": [ { \"x\": 0, \"z\": 0, \"yaw\": 0, \"type\": \"Truck\", \"color\": \"Red\" } ] }", "$.cars[0].type", "")]
    [InlineData("{ \"cars\": [ { \"x\": \"left\", \"z\": 0, \"yaw\": 0, \"type\": \"Small\", \"color\": \"Red\" } ] }", "$.cars[0].x", "")]
    [InlineData("{ \"cars\": [ { \"x\": 0, \"z\": 0, \"yaw\": 0, \"type\": \"Small\" } ] }", "$.cars[0]", "color")]
    [InlineData("{ \"cars\": [ { \"x\": 0, \"z\": 0, \"yaw\": 0, \"type\": \"Small\", \"color\": 12 } ] }", "$.cars[0].color", "not a colour")]
    [InlineData("{ \"cars\": [ { \"x\": 0, \"z\": 0, \"yaw\": 0, \"type\": 3, \"color\": \"Red\" } ] }", "$.cars[0].type", "not a car type")]
    [InlineData("{ \"cars\": [ { \"x\": 1000, \"z\": 0, \"yaw\": 0, \"type\": \"Small\", \"color\": \"Red\" } ] }", "$.cars[0]", "outside the park")]
    // Inside by its centre, but turned across the kerb: the footprint is what must fit.
    [InlineData("{ \"cars\": [ { \"x\": 14.5, \"z\": 0, \"yaw\": 90, \"type\": \"Large\", \"color\": \"Red\" } ] }", "$.cars[0]", "outside the park")]
    [InlineData("{ \"cars\": [ " + Red + ", { \"x\": 1.5, \"z\": 2.5, \"yaw\": 45, \"type\": \"Small\", \"color\": \"Blue\" } ] }", "$.cars[1]", "stands on cars[0]")]
    [InlineData("{ \"cars\": [ " + Red + " ], \"tunnels\": [ { \"x\": 0, \"z\": -4, \"yaw\": 0, \"cars\": [ { \"type\": \"Small\", \"color\": \"Red\" }, { \"type\": \"Large\", \"color\": \"Blue\" } ] } ] }", "$.tunnels[0]", "stands on cars[0]")]
    [InlineData("{ \"cars\": [ " + Red + " ], \"tunnels\": [ { \"x\": 6, \"z\": 0, \"yaw\": 0, \"cars\": [] } ] }", "$.tunnels[0].cars", "at least one car")]
    [InlineData("{ \"cars\": [ " + Red + " ", "$.cars[1]", "not valid JSON at line 1")]
    public void A_level_that_cannot_be_played_is_refused_naming_the_field(string json, string field, string problem)
    {
        // File is this class's constant, not System.IO.File; it only labels the error.
        var e = Assert.Throws<ContentException>(() => LevelFiles.Parse(json, File));
        Assert.Equal(File, e.File);
        Assert.Equal(field, e.Field);
        Assert.Contains(problem, e.Problem, StringComparison.Ordinal);
    }

    [Fact]
    public void Cars_side_by_side_and_nose_to_tail_a_hair_apart_are_accepted()
    {
        // Small cars are 2.1 wide and 3.3 long; the third is turned a right angle, just clear of the first's nose.
        var level = LevelFiles.Parse("{ \"cars\": [ " + Red + ", { \"x\": 2.1, \"z\": 0, \"yaw\": 180, \"type\": \"Small\", \"color\": \"Blue\" }, { \"x\": 0, \"z\": 2.7, \"yaw\": 90, \"type\": \"Small\", \"color\": \"Red\" } ] }", File);
        // By those sizes the cars just touch: 1.05 + 1.05 = 2.1 side by side, and 1.65 + 1.05 =
        // 2.7 from nose to flank. Touching must not count as overlapping.
        Assert.Equal(3, level.cars.Count);
    }
}
