using Ombrix.DataTableSystem.SoTableSystem;

namespace Quorvel;

/// <summary>One row per colour, keyed by the colour's value.</summary>
public sealed class ColorTable : SoTableOneId<ColorTable, ColorRow, int>
{
    protected override string InstancePath => "DataTable/ColorTable";

    protected override int GetRowId(ColorRow row) => row.id;

    /// <summary>The row of a colour; every colour has one.</summary>
    public static ColorRow Row(ColorType color) => GetRowById((int)color) ?? new ColorRow { id = (int)color, name = color.ToString() };
}
