using Engine;

namespace Desktop.Rendering;

/// <summary>Colours as the GPU reads them: four bytes in memory, red first.</summary>
static class Rgba
{
    public static uint Pack(Color c) =>
        Byte(c.R) | (Byte(c.G) << 8) | (Byte(c.B) << 16) | (Byte(c.A) << 24);

    /// <summary>The colour with its alpha multiplied in, as the UI blends.</summary>
    public static uint PackPremultiplied(Color c) => Pack(new Color(c.R * c.A, c.G * c.A, c.B * c.A, c.A));

    static uint Byte(float v) => (uint)(Math.Clamp(v, 0, 1) * 255 + 0.5f);
}
