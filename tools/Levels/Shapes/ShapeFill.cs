using System.Numerics;

namespace Levels;

/// <summary>Lays cars into patches and along curves, as tightly as the gaps between cars allow.</summary>
public static class ShapeFill
{
    /// <summary>Centre to centre across two neighbouring columns.</summary>
    public const float ColumnPitch = Sizes.Width + 0.35f;

    /// <summary>Bumper to bumper along a column.</summary>
    public const float NoseGap = 0.35f;

    /// <summary>Bumper to bumper along a curve, where the inner corners of neighbours come closer.</summary>
    const float CurveGap = 1.1f;

    const int Columns = 16;
    const float Reach = 40;
    const float Step = 0.2f;

    public static IEnumerable<Slot> Fill(Patch patch, Func<int, int, CarSize> size)
    {
        var along = Footprint.Heading(patch.Axis);
        var across = Footprint.Heading(patch.Axis + 90);
        for (int k = -Columns; k <= Columns; k++)
        {
            var line = Field.Centre + across * (k * ColumnPitch);
            int index = 0;
            for (float t = -Reach; t < Reach;)
            {
                var carSize = size(k, index);
                float length = Sizes.Length(carSize);
                var centre = line + along * (t + length / 2);
                var slot = Slot.Rounded(centre, patch.FacesAxis(centre, k) ? patch.Axis : patch.Axis + 180, carSize);
                if (Field.Holds(slot.Footprint) && patch.Owns(slot.Centre) && slot.Footprint.Corners().All(patch.Inside))
                {
                    yield return slot;
                    index++;
                    t += length + NoseGap;
                }
                else
                {
                    t += Step;
                }
            }
        }
    }

    /// <summary>Cars along a curve given by arc length, each facing along it (or against it), nose to tail.</summary>
    public static IEnumerable<Slot> Along(Func<float, Vector2> curve, float length, bool forward, int row, Func<int, int, CarSize> size)
    {
        int index = 0;
        for (float s = 0; s < length;)
        {
            var carSize = size(row, index);
            float half = Sizes.Length(carSize) / 2;
            var centre = curve(s + half);
            var direction = curve(s + half + 0.5f) - curve(s + half - 0.5f);
            float yaw = MathF.Atan2(direction.X, direction.Y) * 180 / MathF.PI + (forward ? 0 : 180);
            var slot = Slot.Rounded(centre, yaw, carSize);
            if (Field.Holds(slot.Footprint))
            {
                yield return slot;
                index++;
            }
            s += 2 * half + CurveGap;
        }
    }

    /// <summary>Faces away from <paramref name="origin"/> along the axis.</summary>
    public static Func<Vector2, int, bool> Outward(float axis, Vector2 origin) =>
        (centre, _) => Vector2.Dot(centre - origin, Footprint.Heading(axis)) >= 0;

    /// <summary>Neighbouring columns face opposite ways.</summary>
    public static bool Alternate(Vector2 centre, int column) => (column & 1) == 0;
}
