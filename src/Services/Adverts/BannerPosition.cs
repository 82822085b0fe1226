/*
 * Names the screen edge a caller asks for when loading a banner.
 */
namespace Services;

public enum BannerPosition
{
    Top,
    Bottom,
}
