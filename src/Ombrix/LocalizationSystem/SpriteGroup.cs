/*
 * Names two sprite groups by id, stored as 64-bit values.
 */
namespace Ombrix.LocalizationSystem;

public enum SpriteGroup : long
{
    UI = 0,
    InGamePlay = 1,
}
