namespace Quorvel;

/// <summary>The button families of the screens, each one look: go on, plain, coins, adverts, danger.</summary>
public enum Theme
{
    Go,
    Plain,
    Coins,
    Advert,
    Danger,
}
