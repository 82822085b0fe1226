/*
 * Turns the player's choice after the lots fill up into the next game state. Paying coins and
 * earning the advert's reward both end in Continue, which unlocks a lot and sets the state back to
 * Play. Declining raises OnReject instead, which GUIManager answers by losing the level.
 */
using System.Globalization;
using Engine;
using OrvaneSDK;

namespace Quorvel;

/// <summary>Offers to go on, for coins or an advert, when the lots have filled up: a locked lot opens.</summary>
public sealed class ContinuePopup : PopupBase
{
    public const int DefaultPrice = 400;

    public Button continueButton = null!;
    public Button watchAdButton = null!;
    public Button closeButton = null!;
    public Text txtPriceCoin = null!;
    public ShopPopup shopPopup = null!;
    public int _priceCoin = DefaultPrice;

    public Action? OnReject;

    protected override void OnCreate()
    {
        continueButton.OnClick.Add(OnContinueWithCoinButtonClicked);
        watchAdButton.OnClick.Add(OnContinueWatchAdButtonClicked);
        closeButton.OnClick.Add(OnCloseButtonClicked);
        txtPriceCoin.Value = _priceCoin.ToString(CultureInfo.InvariantCulture);
    }

    public void OnContinueWithCoinButtonClicked()
    {
        // At a price of 400, a balance of 399 opens the shop and leaves this offer up, while
        // exactly 400 pays.
        if (CurrencyDI.Coin < _priceCoin)
        {
            shopPopup.OpenPopup(0);
            return;
        }
        SDKManager.AddTrackingEvent("ev_btn_coin_continue");
        CurrencyDI.DecreaseCoin(_priceCoin);
        Continue();
    }

    public void OnContinueWatchAdButtonClicked() => MediationManager.Instance?.ShowRewarded(earned =>
    {
        // The advert answers later, when this popup may already have been destroyed.
        if (!earned || IsDestroyed)
            return;
        SDKManager.AddTrackingEvent("ev_ads_continue");
        Continue();
    });

    void Continue()
    {
        WaitLineManager.Instance.SortWaitingLine(ParkingZoneManager.Instance.ParkingCars);
        ParkingZoneManager.Instance.UnlockOneParkingLot();
        ClosePopup();
        GameManager.Instance.CurrentGameState = GameState.Play;
    }

    public void OnCloseButtonClicked()
    {
        SDKManager.AddTrackingEvent("ev_btn_x_popup_lose");
        // OnReject waits for the window's closed event, so the lose popup opens only after this
        // one has gone.
        ClosePopup(() => OnReject?.Invoke());
    }
}
