using Engine;

namespace Quorvel;

/// <summary>A plain framed popup whose close button shuts its window without the popup's close event.</summary>
public sealed class SettingFrame : PopupBase
{
    public Button btn_Close = null!;

    protected override void OnCreate() => btn_Close.OnClick.Add(() => Window.Close());
}
