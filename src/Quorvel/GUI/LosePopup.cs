using Engine;
using OrvaneSDK;

namespace Quorvel;

/// <summary>The level is lost: the one way on is to play it again.</summary>
public sealed class LosePopup : PopupBase
{
    public Button replayButton = null!;

    public Action? OnReplay;

    protected override void OnCreate() => replayButton.OnClick.Add(OnReplayButtonClicked);

    public void OnReplayButtonClicked()
    {
        SDKManager.AddTrackingEvent("ev_btn_replay");
        TakeClicks(false);
        GUIManager.Instance.ShowLoadingAdsInter(false, () => OnReplay?.Invoke());
    }
}
