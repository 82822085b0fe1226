/*
 * Numbers the items; DataManager.AddItem compares stack ids with COIN.
 */
namespace Quorvel;

public enum ItemID
{
    NONE = 0,
    COIN = 1,
}
