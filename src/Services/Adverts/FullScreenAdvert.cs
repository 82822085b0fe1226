using Engine;

namespace Services;

/// <summary>
/// A house advert that covers the screen. Its times are real seconds, since the game stands still under it:
/// the player may close it once <see cref="CanClose"/>, and a countdown runs down for a rewarded advert. A tap on
/// the card is reported to its service as a click; a house card leads nowhere outside the game.
/// </summary>
public sealed class FullScreenAdvert
{
    readonly double shownAt = Clock.RealtimeSinceStartup;
    readonly float closableAfter;
    readonly Action closed;
    readonly Action clicked;

    internal FullScreenAdvert(AdvertFormat format, string card, float closableAfter, float countdown, Action closed, Action clicked)
    {
        Format = format;
        Card = card;
        this.closableAfter = closableAfter;
        Countdown = countdown;
        this.closed = closed;
        this.clicked = clicked;
    }

    public AdvertFormat Format { get; }

    /// <summary>The sprite shown, by resource path.</summary>
    public string Card { get; }

    public float Countdown { get; }

    public bool IsClosed { get; private set; }

    float Elapsed => (float)(Clock.RealtimeSinceStartup - shownAt);

    public bool CanClose => !IsClosed && Elapsed >= closableAfter;

    public float SecondsLeft => Math.Max(0, Countdown - Elapsed);

    /// <summary>The player's close; nothing until the advert may be closed.</summary>
    public void Close()
    {
        if (CanClose)
            End();
    }

    /// <summary>The player tapped the card.</summary>
    public void Click()
    {
        if (!IsClosed)
            clicked();
    }

    internal void End()
    {
        if (IsClosed)
            return;
        IsClosed = true;
        closed();
    }
}
