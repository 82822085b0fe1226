/*
 * Counts clicks through a handler added in the constructor, while a routine polls KeepWaiting
 * until the count is reached or the button is gone.
 */
using Engine;

namespace Ombrix.RxSystem;

/// <summary>Lets a routine wait until a button has been clicked a number of times, or has gone.</summary>
public sealed class WaitForButtonClick : CustomWait
{
    readonly int required;
    int progress;
    readonly Button? button;
    readonly Action actButtonClick;

    public WaitForButtonClick(Button? button) : this(button, 1)
    {
    }

    public WaitForButtonClick(Button? button, int required)
    {
        this.required = required;
        this.button = button;
        // Kept in a field so that Add and Remove get the same delegate.
        actButtonClick = Button_OnClick;
        if (!IsLive)
        {
            Log.Error("Button to wait is null!");
            return;
        }
        button!.OnClick.Add(actButtonClick);
    }

    bool IsLive => button is { IsDestroyed: false };

    /// <summary>
    /// With required 2, the first click leaves 1 &lt; 2 and the wait goes on; the second ends it. A
    /// null button ends it at once.
    /// </summary>
    public override bool KeepWaiting => IsLive && progress < required;

    void Button_OnClick()
    {
        progress++;
        if (progress >= required && IsLive)
            button!.OnClick.Remove(actButtonClick);
    }
}
