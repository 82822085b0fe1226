using Engine;
using Ombrix.Utilities;

namespace Quorvel;

/// <summary>Asks the player to rate the game; a yes opens the store page and the offer never comes back.</summary>
public sealed class RateUsPopup : PopupBase
{
    const string StorePagePath = "/store/apps/details?id=";
    const string ApplicationId = "com.quorvel.game";
    const string SettingsSection = "store";
    const string AddressKey = "address";

    public Button btn_Close = null!;
    public Button btn_Yes = null!;
    public Button btn_No = null!;

    protected override void OnCreate()
    {
        btn_Close.OnClick.Add(ClosePopup);
        btn_No.OnClick.Add(ClosePopup);
        btn_Yes.OnClick.Add(OpenUrl);
    }

    public void OpenUrl()
    {
        ClosePopup();
        PlayerDI.SetRatedGame();
        var store = Settings.GetString(SettingsSection, AddressKey, "").TrimEnd('/');
        if (store.Length > 0)
            Application.OpenLink(store + StorePagePath + ApplicationId);
    }
}
