namespace Levels;

/// <summary>Seeds derived from seeds, the same on every run and machine (unlike the runtime's string and hash codes).</summary>
public static class Seeds
{
    public static int Mix(int a, int b)
    {
        unchecked
        {
            uint h = (uint)a * 0x9E3779B1u ^ (uint)b * 0x85EBCA77u;
            h ^= h >> 15;
            h *= 0x2C1B3C6Du;
            h ^= h >> 12;
            return (int)(h & 0x7FFFFFFF);
        }
    }
}
