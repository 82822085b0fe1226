/*
 * Turns the bytes of a window dump into an opaque RGBA bitmap. Decode takes sizes, byte order and
 * colour masks from the header, builds each pixel's number from its bytes, and has Channel cut the
 * three colours out of it. Other pixel formats and sizes are refused with InvalidDataException.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Screens;

/// <summary>Reads the X window dump that xwd writes for a true-colour window, 24 or 32 bits a pixel.</summary>
static class Xwd
{
    const int HeaderFields = 25;
    const int ColourEntrySize = 12;
    const int ZPixmap = 2;
    const int LeastSignificantFirst = 0;

    public static SKBitmap Decode(byte[] dump)
    {
        // Header fields are big-endian 32-bit words, whatever order the pixels use; Field(4)
        // starts at byte 16.
        uint Field(int i) => BinaryPrimitives.ReadUInt32BigEndian(dump.AsSpan(i * 4));
        // The length is tested first, so that Field(2) is not read from a dump too short to hold
        // it.
        if (dump.Length < HeaderFields * 4 || Field(2) != ZPixmap)
            throw new InvalidDataException("not a true-colour window dump");
        int headerSize = (int)Field(0), width = (int)Field(4), height = (int)Field(5);
        bool littleEndian = Field(7) == LeastSignificantFirst;
        int bitsPerPixel = (int)Field(11), bytesPerLine = (int)Field(12);
        uint redMask = Field(14), greenMask = Field(15), blueMask = Field(16);
        int colours = (int)Field(19);
        if (bitsPerPixel != 32 && bitsPerPixel != 24)
            throw new InvalidDataException($"{bitsPerPixel} bits a pixel is not read here");
        int offset = headerSize + colours * ColourEntrySize;
        int pixelBytes = bitsPerPixel / 8;
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                // Rows are stepped by bytesPerLine, not by width * pixelBytes, so padding at a
                // row's end is skipped.
                var at = dump.AsSpan(offset + y * bytesPerLine + x * pixelBytes, pixelBytes);
                uint pixel = 0;
                // The lowest byte goes in first: 56 34 12 in little-endian order and 12 34 56 in
                // big-endian order both give 0x123456.
                for (int b = 0; b < pixelBytes; b++)
                    pixel |= (uint)at[littleEndian ? b : pixelBytes - 1 - b] << (8 * b);
                int to = (y * width + x) * 4;
                rgba[to] = Channel(pixel, redMask);
                rgba[to + 1] = Channel(pixel, greenMask);
                rgba[to + 2] = Channel(pixel, blueMask);
                rgba[to + 3] = byte.MaxValue;
            }
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        Marshal.Copy(rgba, 0, bitmap.GetPixels(), rgba.Length);
        return bitmap;
    }

    /// <summary>
    /// Shifts the masked bits down to bit 0: mask 0x00FF00 has 8 trailing zeros, so pixel 0x123456
    /// gives 0x34.
    /// </summary>
    static byte Channel(uint pixel, uint mask) => mask == 0 ? (byte)0 : (byte)((pixel & mask) >> System.Numerics.BitOperations.TrailingZeroCount(mask));
}
