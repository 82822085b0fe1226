/*
 * A confirmed replay runs as a chain: the loading advert step calls back, and only then does the
 * popup close, with the scene reload handed to that close.
 */
using Engine;

namespace Quorvel;

/// <summary>Asks before the play screen's replay starts the level over.</summary>
public sealed class ReplayPopup : PopupBase
{
    public Button btn_Close = null!;
    public Button btn_Replay = null!;

    protected override void OnCreate()
    {
        btn_Close.OnClick.Add(ClosePopup);
        btn_Replay.OnClick.Add(ButtonReplay);
    }

    public void ButtonReplay()
    {
        TakeClicks(false);
        GUIManager.Instance.ShowLoadingAdsInter(false, () => ClosePopup(GameManager.Instance.ReloadScene));
    }
}
