/*
 * Models a car from the measures in its CarDesign, writing each part into the CarSlots slot whose
 * material it should wear. CarModels.Build calls Chassis for both looks and then either Roof or
 * Cabin on the same builder. The slots must agree with the order of CarModels.MaterialPaths.
 * SeatPositions serves both Cabin, which builds a seat at each point, and CarModels, which places
 * passengers and the entry point by them. Worked numbers below are for the Small car, 2.1 wide and
 * 3.3 long.
 */
using System.Numerics;
using Engine;

namespace Art.Meshes;

/// <summary>The parts of a car, added to a builder in car space: +z forward, y up, origin on the ground at the centre.</summary>
static class CarShapes
{
    const float BumperDepth = 0.18f;
    const float BumperHeight = 0.22f;
    const float TyreWidth = 0.32f;
    /// <summary>
    /// A fraction of the wheel's radius, not metres: 0.55 × 0.36 gives a hub of about 0.2.
    /// </summary>
    const float HubRadius = 0.55f;
    const float HubOut = 0.02f;
    const int WheelSides = 8;
    const int HubSides = 6;
    const float LightWidth = 0.42f;
    const float LightHeight = 0.17f;
    const float LightDepth = 0.08f;
    const float LightSpread = 0.62f;
    const float ShadowInset = 0.3f;
    /// <summary>
    /// Height by which flat shapes float above the surface below them, so that the two don't
    /// flicker through each other.
    /// </summary>
    const float PaintLift = 0.004f;
    const float SeatPitch = 0.92f;
    const float SeatSpread = 0.47f;
    const float CushionHeight = 0.16f;
    const float CushionSize = 0.62f;
    const float BackHeight = 0.42f;
    const float BackDepth = 0.12f;
    const float SeatBackLimit = 0.3f;

    const float BodyInset = 0.12f;

    /// <summary>
    /// The extra 0.1 pushes each end 0.05 into its bumper, so no gap shows. Small: the body is 3.04
    /// long and ends at z 1.52, while the bumper runs from 1.47 to 1.65.
    /// </summary>
    static float BodyLength(CarDesign d) => d.Length - 2 * BumperDepth + 0.1f;

    /// <summary>The body is a little narrower than the footprint, so that the wheels show beside it from above.</summary>
    static float BodyWidth(CarDesign d) => d.Width - BodyInset;

    /// <summary>Everything both looks share: body, bumpers, wheels, lights and the soft shadow.</summary>
    public static void Chassis(MeshBuilder b, CarDesign d)
    {
        b.In(CarSlots.Body, m => m.RoundedBox(new Vector3(0, (d.BodyBottom + d.BodyTop) / 2, 0),
            new Vector3(BodyWidth(d), d.BodyTop - d.BodyBottom, BodyLength(d)), d.BodyRadius, 1, bottom: false));
        b.In(CarSlots.Trim, Palette.Bumper, m =>
        {
            foreach (var end in new[] { 1f, -1f })
                m.Box(new Vector3(0, d.BodyBottom + BumperHeight / 2, end * (d.Length - BumperDepth) / 2),
                    new Vector3(d.Width - 0.3f, BumperHeight, BumperDepth), bottom: false);
        });
        Wheels(b, d);
        Lights(b, d);
        // The outer corner radius is the inner one plus the inset, which keeps the soft rim 0.3
        // wide around the corners too. The outer edge is the footprint itself.
        b.In(CarSlots.Shadow, m => m.Blob(
            Polygons.RoundedRect(d.Width - 2 * ShadowInset, d.Length - 2 * ShadowInset, 0.5f),
            Polygons.RoundedRect(d.Width, d.Length, 0.5f + ShadowInset), PaintLift, Color.White));
    }

    static void Wheels(MeshBuilder b, CarDesign d)
    {
        // Inner face of the tyre, chosen so that the hub ends flush with the footprint: 1.05 −
        // 0.32 − 0.02 = 0.71, the tyre reaches 1.03 and the hub 1.05. The body stops at 0.99, so
        // the wheels stand out beside it.
        float x = d.Width / 2 - TyreWidth - HubOut;
        foreach (var z in new[] { d.Length / 2 - d.AxleInset, -d.Length / 2 + d.AxleInset })
            foreach (var side in new[] { 1f, -1f })
                b.At(Matrix4x4.CreateScale(side, 1, 1), m => m.At(new Vector3(x, d.WheelRadius, z), w =>
                {
                    // The profile is turned about the y axis, and the quarter turn about z then
                    // lays that axis along +x, pointing outward. The profile closes only at its
                    // outer end, since the inner end faces the body.
                    w.In(CarSlots.Trim, Palette.Tyre, t => t.At(Matrix4x4.CreateRotationZ(-MathF.PI / 2), a =>
                        a.Lathe(Vector3.Zero, [new(d.WheelRadius, 0), new(d.WheelRadius, TyreWidth), new(0, TyreWidth)], WheelSides)));
                    w.In(CarSlots.Trim, Palette.Hub, t => t.At(Matrix4x4.CreateRotationZ(-MathF.PI / 2), a =>
                        a.Lathe(Vector3.Zero, [new(d.WheelRadius * HubRadius, 0), new(d.WheelRadius * HubRadius, TyreWidth + HubOut), new(0, TyreWidth + HubOut)], HubSides)));
                }));
    }

    static void Lights(MeshBuilder b, CarDesign d)
    {
        float y = d.BodyTop - 0.24f;
        // Sinks the light into the body and leaves 0.03 standing out: it spans z 1.47 to 1.55
        // against the body's end at 1.52.
        float z = BodyLength(d) / 2 - LightDepth / 2 + 0.03f;
        foreach (var (end, colour) in new[] { (1f, Palette.HeadLight), (-1f, Palette.TailLight) })
            foreach (var side in new[] { 1f, -1f })
                b.In(CarSlots.Lights, colour, m => m.Box(new Vector3(side * LightSpread, y, end * z),
                    new Vector3(LightWidth, LightHeight, LightDepth), bottom: false));
    }

    /// <summary>The closed look's glasshouse, its body-coloured roof and the white arrow on it.</summary>
    public static void Roof(MeshBuilder b, CarDesign d)
    {
        var (back, front) = (-d.Length / 2 + d.GlassBack, d.Length / 2 - d.Bonnet);
        float glassWidth = BodyWidth(d) - 0.16f;
        // The extra 0.1 of height lies below the body's top, so the glass grows out of the body
        // without a seam.
        var glassSize = new Vector3(glassWidth, d.GlassTop - d.BodyTop + 0.1f, front - back);
        b.In(CarSlots.Glass, m => m.RoundedBox(new Vector3(0, d.BodyTop - 0.1f + glassSize.Y / 2, (back + front) / 2), glassSize,
            0.2f, 1, bottom: false, topScale: new Vector2(d.Taper, d.Taper)));
        // Starts from the glass's narrowed top and adds 0.04 of overhang on each side: 1.82 × 0.84
        // + 0.08 is about 1.61 wide.
        var roof = new Vector3(glassWidth * d.Taper + 0.08f, d.RoofThickness, glassSize.Z * d.Taper + 0.08f);
        // Only 60% of the roof's thickness rises above the glass; the rest sinks into it and hides
        // the joint.
        float roofTop = d.GlassTop + d.RoofThickness * 0.6f;
        b.In(CarSlots.Body, m => m.RoundedBox(new Vector3(0, roofTop - roof.Y / 2, (back + front) / 2), roof, 0.12f, 1, bottom: false));
        // The arrow follows the roof's size up to a cap. Small gets about 1.24 by 1.16, while
        // Large would reach 3.78 by 1.32 and is held to 2.8 by 1.3.
        float arrowLength = MathF.Min(roof.Z * 0.72f, 2.8f);
        float arrowWidth = MathF.Min(roof.X * 0.72f, 1.3f);
        b.In(CarSlots.Arrow, m => m.Flat(Polygons.Offset(Polygons.Arrow(arrowLength, arrowWidth, arrowWidth * 0.42f, arrowWidth * 0.62f),
            new Vector2(0, (back + front) / 2)), roofTop + PaintLift));
    }

    /// <summary>The open look: a floor, a seat for every place and a low windscreen.</summary>
    public static void Cabin(MeshBuilder b, CarDesign d)
    {
        var (back, front) = (SeatBack(d), SeatFront(d));
        b.In(CarSlots.Interior, Palette.Floor, m => m.FlatRect(new Vector2(0, (back + front) / 2),
            new Vector2(BodyWidth(d) - 0.3f, front - back + 0.1f), d.BodyTop + PaintLift));
        foreach (var seat in SeatPositions(d))
            b.In(CarSlots.Interior, Palette.Seat, m =>
            {
                // A seat's position is the middle of its cushion's top, so the cushion hangs below
                // it and rests on the body's top.
                m.Box(seat - new Vector3(0, CushionHeight / 2, 0), new Vector3(CushionSize, CushionHeight, CushionSize), bottom: false);
                // The backrest also starts at the body's top and rises 0.26 above the cushion,
                // along its rear edge.
                m.Box(seat + new Vector3(0, BackHeight / 2 - CushionHeight, -CushionSize / 2 + BackDepth / 2),
                    new Vector3(CushionSize, BackHeight, BackDepth), bottom: false);
            });
        b.In(CarSlots.Glass, m => m.Box(new Vector3(0, d.BodyTop + 0.18f, front + 0.12f), new Vector3(BodyWidth(d) - 0.3f, 0.36f, 0.07f), bottom: false));
    }

    static float SeatFront(CarDesign d) => d.Length / 2 - d.Bonnet;

    /// <summary>
    /// Leaves room for the rows plus 0.1, but never comes closer than 0.3 to the car's rear. Small:
    /// 0.6 − 2 × 0.92 − 0.1 = −1.34, just ahead of the limit of −1.35.
    /// </summary>
    static float SeatBack(CarDesign d) => MathF.Max(-d.Length / 2 + SeatBackLimit, SeatFront(d) - d.Rows * SeatPitch - 0.1f);

    /// <summary>Where each seated passenger sits, front row first and left before right in each row.</summary>
    public static Vector3[] SeatPositions(CarDesign d)
    {
        var (back, front) = (SeatBack(d), SeatFront(d));
        // Centres the rows between back and front. Small: the middle is −0.37, so the rows lie at
        // 0.09 and −0.83.
        float firstRow = (back + front) / 2 + (d.Rows - 1) * SeatPitch / 2;
        var seats = new Vector3[d.Seats];
        for (int row = 0; row < d.Rows; row++)
            for (int column = 0; column < CarDesign.Columns; column++)
                seats[row * CarDesign.Columns + column] = new Vector3(column == 0 ? -SeatSpread : SeatSpread,
                    d.BodyTop + CushionHeight, firstRow - row * SeatPitch);
        return seats;
    }
}
