namespace Levels;

/// <summary>A finished level: its layout, a colour for every car in file order, and a winning order of taps.</summary>
public sealed record Level(Layout Layout, Colour[] Colours, List<int> Solution)
{
    public int ColourCount => Colours.Distinct().Count();
}
