/*
 * Turns one button click into a finished wait token, through a handler that then detaches itself.
 */
using Engine;

namespace Ombrix.RxSystem;

public static class ButtonExtension
{
    /// <summary>A token that the button's next click finishes.</summary>
    public static WaitToken WaitClick(this Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        var token = new WaitToken();
        // Declared first because the lambda must name itself to be removed.
        Action? onClick = null;
        onClick = () =>
        {
            token.SetResult();
            button.OnClick.Remove(onClick!);
        };
        button.OnClick.Add(onClick);
        return token;
    }
}
