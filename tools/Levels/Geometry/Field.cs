using System.Numerics;

namespace Levels;

/// <summary>
/// The play scene's ground as the levels see it: the jam lies inside the kerbs of the road, measured on a 9:16
/// screen, where the bottom lane is highest; taller screens only move it down.
/// </summary>
public static class Field
{
    const float LaneX = 18;
    const float TopLaneZ = 15;
    const float BottomLaneZ = -19;
    const float KerbInset = 2.5f;
    const float JamMargin = 0.3f;

    public const float MinX = -LaneX + KerbInset + JamMargin;
    public const float MaxX = LaneX - KerbInset - JamMargin;
    public const float MinZ = BottomLaneZ + KerbInset + JamMargin;
    public const float MaxZ = TopLaneZ - KerbInset - JamMargin;

    public static Vector2 Centre => new((MinX + MaxX) / 2, (MinZ + MaxZ) / 2);

    public static Vector2 HalfSize => new((MaxX - MinX) / 2, (MaxZ - MinZ) / 2);

    public static bool Holds(Footprint footprint) =>
        footprint.Corners().All(p => p.X >= MinX && p.X <= MaxX && p.Y >= MinZ && p.Y <= MaxZ);

    /// <summary>The road's lanes and kerbs, for drawing: lane x, top lane z and bottom lane z.</summary>
    public static (float LaneX, float TopZ, float BottomZ, float RoadWidth) Road => (LaneX, TopLaneZ, BottomLaneZ, 2 * KerbInset);
}
