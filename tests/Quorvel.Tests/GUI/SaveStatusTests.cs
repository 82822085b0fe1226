/*
 * Breaks the save's disk under a running game and checks that the play screen says so, that play
 * goes on, and that the line goes once saving works again. Break switches the fault on and off,
 * while Shows waits for the line, letting real time and game time pass together because the save
 * is written in real time. A second test turns the line on by hand and checks only where it
 * stands.
 */
using System.Numerics;
using Engine;

namespace Quorvel.Tests.GUI;

/// <summary>A save that cannot be written is told on the play screen, in a player's words, until it is written again.</summary>
public class SaveStatusTests
{
    public enum Breakage
    {
        DiskFull,
        ReadOnly,
    }

    [WithSmallDiskTheory]
    [InlineData(Breakage.DiskFull, "Progress can't be saved: disk full")]
    [InlineData(Breakage.ReadOnly, "Progress can't be saved: no write permission")]
    public void While_the_save_cannot_be_written_the_play_screen_says_why_and_the_game_plays_on(Breakage breakage, string words)
    {
        using var disk = new SmallDisk();
        string data = disk.Path;
        Isolated.Launch(() =>
        {
            using var game = TestGame.Launch(data);
            var status = game.Screen.Object.GetComponentInChildren<SaveStatusLine>()!;
            Assert.False(status.line.ActiveInHierarchy);

            // The disk is broken before the coins change, so it is this change that cannot be
            // written.
            Break(data, breakage, broken: true);
            // Adds 7 and keeps the new total, which must still be the balance after the repair.
            int coins = CurrencyDI.Coin += 7;
            Assert.True(Shows(game, status, true), "no line while the save cannot be written");
            Assert.Equal(words, status.lineText.Value);
            // Still playing: a tap sends the free car of the first level to a lot.
            game.Tap(game.Cars.First(car => !car.CheckBlockCarForward())).Run(0.2);
            Assert.Contains(game.Lots, lot => lot.IsWaitingForCar || lot.CurrentParkedCar != null);
            Assert.True(status.line.ActiveInHierarchy);

            // Nothing is changed by the test after the repair, so the line has to go without
            // another coin change.
            Break(data, breakage, broken: false);
            Assert.True(Shows(game, status, false), "the line stays once the save is written again");
            Assert.Equal(coins, CurrencyDI.Coin);
        });
    }

    /// <summary>Plays on until the line is shown or gone; the save's writer keeps real time, not the game's clock.</summary>
    static bool Shows(TestGame game, SaveStatusLine status, bool shown)
    {
        // Real time sets the limit, so a line that never changes fails the test after ten seconds
        // instead of hanging it.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (status.line.ActiveInHierarchy != shown && DateTime.UtcNow < deadline)
        {
            // The sleep gives the writer real time to work; the short run after it lets the screen
            // take up the result.
            Thread.Sleep(10);
            game.Run(0.05);
        }
        return status.line.ActiveInHierarchy == shown;
    }

    static void Break(string disk, Breakage breakage, bool broken)
    {
        switch (breakage)
        {
            // The guarded case must come first: the plain DiskFull case below then means the fault
            // is being lifted. ReadOnly falls to the default, which passes the flag on.
            case Breakage.DiskFull when broken:
                SmallDisk.Fill(disk);
                break;
            case Breakage.DiskFull:
                SmallDisk.Free(disk);
                break;
            default:
                SmallDisk.ReadOnly(disk, broken);
                break;
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(450, 1050)]
    public void The_line_stands_clear_of_the_bar_and_the_pavement_at_the_narrowest_and_tallest_shapes(int width, int height) => Isolated.Run(() =>
    {
        using var game = TestGame.Launch(width: width, height: height);
        var status = game.Screen.Object.GetComponentInChildren<SaveStatusLine>()!;
        // Shown by hand, since only the position matters here and no failing disk is needed.
        status.line.SetActive(true);
        var line = status.line.Rect.ScreenBox;
        var bar = game.Screen.topUIElementContainer.Rect.ScreenBox;
        // The line must end below the top bar and must not run off the left edge.
        Assert.True(line.Max.Y < bar.Min.Y && line.Min.X >= 0, $"line {line}, bar {bar}");
        var pavement = SceneObject.Find("Pavement")!;
        // Each pavement mesh is compared on its own; one box around them all would also take in
        // the gaps between them.
        foreach (var mesh in pavement.GetComponentsInChildren<MeshRenderer>())
        {
            var drawn = ScreenBox(mesh);
            Assert.True(line.Intersect(drawn).IsEmpty, $"line {line} overlaps {mesh.Object.Name} at {drawn}");
        }
    });

    /// <summary>Where a mesh is drawn on the screen: the box around its bounds' corners as the main camera sees them.</summary>
    static Box ScreenBox(MeshRenderer renderer)
    {
        var (min, max) = renderer.Mesh!.Bounds();
        // The three bits of i pick the minimum or maximum on each axis: i = 5, binary 101, gives
        // max X, min Y and max Z. Eight values make the eight corners.
        var corners = Enumerable.Range(0, 8).Select(i => new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z))
            .Select(corner => Camera.Main!.WorldToScreenPoint(renderer.Transform.TransformPoint(corner)))
            .Select(point => new Vector2(point.X, point.Y)).ToList();
        // Starts from the first corner, because an empty box at the origin would stretch the
        // result to the screen's corner.
        return corners.Skip(1).Aggregate(new Box(corners[0], corners[0]), (box, point) => box.Including(point));
    }
}
