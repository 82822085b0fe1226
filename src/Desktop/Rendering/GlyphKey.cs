namespace Desktop.Rendering;

/// <summary>What makes a rasterised glyph different: its font file, code point, pixel size and outline width.</summary>
readonly record struct GlyphKey(string File, int CodePoint, float Size, float Outline);
