using System.Numerics;
using System.Runtime.InteropServices;
using Desktop.Rendering;
using Engine;
using WindowProbe;

namespace Desktop.Tests;

/// <summary>
/// The kept picture of the still scenery leaves the frame as it would be drawn whole: a moving block passes a
/// post and casts its shadow on the still ground, under a see-through glow, while the view and the scenery change.
/// Each last frame is compared with the same frame drawn by a new renderer with nothing marked still.
/// </summary>
[Collection(RunsAlone.Name)]
public class StillPictureTests
{
    const int Width = 270, Height = 480;

    /// <summary>Long enough for a block that stands to join the kept picture before the last frame.</summary>
    const int Frames = StillScenery.StandingFrames + 4;

    const int GroundTiles = 4;

    /// <summary>Channels apart by more than this count as a different pixel.</summary>
    const int Tolerance = 2;

    static readonly Vector3 Sun = Vector3.Normalize(new Vector3(0.45f, -1f, 0.35f));
    static readonly Material Ground = new("Ground", Color.FromHex("D5DEE8")) { Gloss = 0.1f };
    static readonly Material Grass = new("Grass", Color.FromHex("7CCB5B")) { Gloss = 0.05f };
    static readonly Material Post = new("Post", Color.FromHex("A63BE8")) { Gloss = 0.4f };
    static readonly Material Block = new("Block", Color.FromHex("E5322D")) { Gloss = 0.6f };
    static readonly Material Glow = new("Glow", Color.FromHex("FFDD22").WithAlpha(0.5f)) { Unlit = true, Transparent = true, CastsShadow = false };

    public enum Change { BlockMoves, BlockStandsThenMoves, BlockStandsThenGoes, CameraMoves, GroundRecoloured, WindowResized }

    [Theory]
    [InlineData(Change.BlockMoves)]
    [InlineData(Change.BlockStandsThenMoves)]
    [InlineData(Change.BlockStandsThenGoes)]
    [InlineData(Change.CameraMoves)]
    [InlineData(Change.GroundRecoloured)]
    [InlineData(Change.WindowResized)]
    public void Each_frame_shows_what_a_whole_drawing_of_it_shows(Change change)
    {
        using var screen = new VirtualScreen();
        using var home = new TempFolder();
        var window = OpenOn(screen);
        try
        {
            DrawAndCapture(window, change, home.Path);
        }
        finally
        {
            window.Dispose();
            // Lets the display go before the screen stops.
            SDL.SDL3.SDL_Quit();
        }

        using var kept = new Picture(Path.Combine(home.Path, "kept.png"));
        using var expected = new Picture(Path.Combine(home.Path, "whole.png"));
        Assert.Equal((kept.Width, kept.Height), (expected.Width, expected.Height));
        int different = 0;
        for (int y = 0; y < kept.Height; y++)
            for (int x = 0; x < kept.Width; x++)
                if (!Picture.Near(kept[x, y], expected[x, y], Tolerance))
                    different++;
        Assert.Equal(0, different);
    }

    /// <summary>Draws the frames with one renderer, then the last again with a new one, and captures both.</summary>
    static void DrawAndCapture(GameWindow window, Change change, string folder)
    {
        DrawList last = new();
        (int Width, int Height) size = (Width, Height);
        using (var renderer = new Renderer(window.Gl))
        {
            for (int frame = 0; frame < Frames; frame++)
            {
                bool final = frame == Frames - 1;
                if (final && change == Change.WindowResized)
                    size = (Width - 30, Height - 60);
                last = Scene(change, frame, final);
                renderer.Draw(last, new PixelRect(0, 0, size.Width, size.Height), size.Width, size.Height);
            }
            renderer.Capture(Path.Combine(folder, "kept.png"), size.Width, size.Height);
        }
        using (var whole = new Renderer(window.Gl))
        {
            var unmarked = new DrawList { HasCamera = true };
            CopyView(last, unmarked);
            foreach (var draw in last.Meshes)
                unmarked.Meshes.Add(draw with { Still = false });
            whole.Draw(unmarked, new PixelRect(0, 0, size.Width, size.Height), size.Width, size.Height);
            whole.Capture(Path.Combine(folder, "whole.png"), size.Width, size.Height);
        }
    }

    /// <summary>A window of this process on <paramref name="screen"/>, with software OpenGL as on the machines measured.</summary>
    static GameWindow OpenOn(VirtualScreen screen)
    {
        // The window's libraries read the process's own environment, which the runtime's copy does not reach.
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        SetNative("DISPLAY", screen.Display);
        SetNative("LIBGL_ALWAYS_SOFTWARE", "1");
        try
        {
            return GameWindow.Open("Still picture");
        }
        finally
        {
            if (display == null)
                UnsetNative("DISPLAY");
            else
                SetNative("DISPLAY", display);
        }
    }

    static void SetNative(string name, string value)
    {
        if (setenv(name, value, 1) != 0)
            throw new InvalidOperationException($"{name} could not be set");
    }

    static void UnsetNative(string name) => unsetenv(name);

    [DllImport("libc")]
    static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc")]
    static extern int unsetenv(string name);

    /// <summary>
    /// Still ground in tiles, grass and a post; a glow marked still but see-through; the block moving along the ground
    /// past the post, or standing until the last frame.
    /// </summary>
    static DrawList Scene(Change change, int frame, bool final)
    {
        bool stands = change is Change.BlockStandsThenMoves or Change.BlockStandsThenGoes && !final
            || change is Change.CameraMoves or Change.GroundRecoloured or Change.WindowResized;
        float along = stands ? 0 : frame * 8f / Frames;
        var eye = new Vector3(0, 24, -17) + (final && change == Change.CameraMoves ? new Vector3(0.5f, 0, 0) : Vector3.Zero);
        var list = new DrawList
        {
            HasCamera = true,
            View = Matrix4x4.CreateLookAtLeftHanded(eye, new Vector3(0, 0, 1), Vector3.UnitY),
            Projection = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(40 * MathF.PI / 180, Width / (float)Height, 1, 100),
            CameraPosition = eye,
            ClearColor = Color.FromHex("BFE3FF"),
            SunDirection = Sun,
            ShadowRadius = 24,
        };
        var ground = final && change == Change.GroundRecoloured ? Grass : Ground;
        // In tiles, as the street is, so that each part of the screen draws only the tiles it may show.
        for (int column = 0; column < GroundTiles; column++)
            for (int row = 0; row < GroundTiles; row++)
                Add(list, ground, new Vector3(-13 + (column + 0.5f) * 26f / GroundTiles, -0.5f, -20 + (row + 0.5f) * 40f / GroundTiles),
                    new Vector3(26f / GroundTiles, 1, 40f / GroundTiles), still: true);
        Add(list, Grass, new Vector3(-10, -0.45f, 0), new Vector3(6, 1, 40), still: true);
        Add(list, Post, new Vector3(-1, 2, 3), new Vector3(0.6f, 4, 0.6f), still: true);
        Add(list, Glow, new Vector3(-2, 1.5f, 3), new Vector3(3, 3, 3), still: true);
        if (!(final && change == Change.BlockStandsThenGoes))
            Add(list, Block, new Vector3(-4 + along, 1, 5 - along), new Vector3(2, 2, 2), still: false);
        return list;
    }

    static void Add(DrawList list, Material material, Vector3 position, Vector3 size, bool still) =>
        list.Meshes.Add(new MeshDraw(Shapes.Cube, 0, material, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(position), Color.White, still));

    static void CopyView(DrawList from, DrawList to)
    {
        to.View = from.View;
        to.Projection = from.Projection;
        to.CameraPosition = from.CameraPosition;
        to.ClearColor = from.ClearColor;
        to.SunDirection = from.SunDirection;
        to.ShadowRadius = from.ShadowRadius;
    }
}
