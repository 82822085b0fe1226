using System.Numerics;

namespace Quorvel;

/// <summary>
/// Where things stand in the play scene, in metres: x to the screen's right, z toward its top. The road's lanes
/// are where a car's centre counts as on the road; the jam lies inside the kerbs.
/// </summary>
public static class Playfield
{
    public const float LaneX = 18;
    public const float TopLaneZ = 15;

    /// <summary>The bottom lane on a 9:16 screen; taller screens move it further down.</summary>
    public const float BottomLaneZ = -19;

    public const float RoadWidth = 5;
    public const float KerbInset = RoadWidth / 2;

    /// <summary>Cars' footprints stay this far inside the kerbs.</summary>
    public const float JamMargin = 0.3f;

    public const float JamMinX = -LaneX + KerbInset + JamMargin;
    public const float JamMaxX = LaneX - KerbInset - JamMargin;
    public const float JamMaxZ = TopLaneZ - KerbInset - JamMargin;
    public const float JamMinZ = BottomLaneZ + KerbInset + JamMargin;

    public const float ExitX = 30;

    public const int LotCount = 8;
    public const float LotSpacing = 3.3f;
    public const float LotWidth = 3;
    public const float LotDepth = 7;
    public const float LotCentreZ = TopLaneZ + KerbInset + 0.4f + LotDepth / 2;

    /// <summary>Lots from left to right: the VIP lot, four open ones, three locked ones; also the order they are handed out.</summary>
    public static readonly LotKind[] LotKinds = [LotKind.Vip, LotKind.Open, LotKind.Open, LotKind.Open, LotKind.Open, LotKind.Locked, LotKind.Locked, LotKind.Locked];

    public static float LotX(int index) => (index - (LotCount - 1) / 2f) * LotSpacing;

    public const float PavementZ = LotCentreZ + LotDepth / 2 + 0.6f;

    /// <summary>The head of the wait line: on the pavement a step from its edge, over the VIP lot and the first open ones.</summary>
    public static readonly Vector3 WaitLineHead = new(-14, 0, PavementZ + 1.6f);
}

public enum LotKind
{
    Open,
    Locked,
    Vip,
}
