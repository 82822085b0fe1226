using Engine;
using OrvaneSDK;

namespace Quorvel;

/// <summary>The shop: free coins for watching an advert, kept as the advert grants them and shown by the reward popup.</summary>
public sealed class ShopPopup : PopupBase
{
    public Button btn_Back = null!;
    public Button btn_Reward = null!;
    public Sprite? spr_FreeCoin;
    public List<ItemStack> lstRewardFreeCoin = [];

    protected override void OnCreate()
    {
        btn_Back.OnClick.Add(ClosePopup);
        btn_Reward.OnClick.Add(ButtonFreeCoin);
    }

    public void ButtonFreeCoin() => MediationManager.Instance?.ShowRewarded(earned =>
    {
        if (!earned || IsDestroyed)
            return;
        var reward = GUIManager.Instance.RewardPopup;
        reward.OnSetup(spr_FreeCoin, lstRewardFreeCoin);
        reward.KeepReward();
        reward.OpenPopup(0);
    });
}
