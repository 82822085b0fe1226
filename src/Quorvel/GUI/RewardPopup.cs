using System.Globalization;
using System.Text;
using Engine;

namespace Quorvel;

/// <summary>Shows a reward of item stacks and pays it once when tapped; the coins fly to the counter.</summary>
public sealed class RewardPopup : PopupBase
{
    public Image img_IconReward = null!;
    public Text txt_Content = null!;
    public Button btn_TaptoClaim = null!;
    public UiRect pointDisplay = null!;
    public CoinDisplay coinDisplay = null!;

    List<ItemStack> itemStacks = [];
    bool _isClaim;

    protected override void OnCreate() => btn_TaptoClaim.OnClick.Add(HandleClaim);

    public void OnSetup(Sprite? iconReward, List<ItemStack> lstItemStack)
    {
        _isClaim = false;
        btn_TaptoClaim.Interactable = true;
        img_IconReward.Sprite = iconReward;
        itemStacks = [.. lstItemStack.Select(stack => new ItemStack(stack.ItemID, stack.Amount))];
        txt_Content.Value = ContentText(itemStacks);
    }

    /// <summary>The stacks as amounts with their inline item pictures; an amount of one shows the picture alone.</summary>
    public static string ContentText(IReadOnlyList<ItemStack> stacks)
    {
        var text = new StringBuilder();
        for (int i = 0; i < stacks.Count; i++)
        {
            var stack = stacks[i];
            string amount = stack.Amount == 1 ? "" : stack.Amount.ToString(CultureInfo.InvariantCulture);
            string sprite = stack.ItemData?.SpriteNameIcon ?? "";
            text.Append(i == 0 ? $"{amount}<sprite name={sprite}> " : $"+{amount}<sprite name={sprite}>");
        }
        return text.ToString();
    }

    public void HandleClaim()
    {
        if (_isClaim)
            return;
        _isClaim = true;
        btn_TaptoClaim.Interactable = false;
        var origin = pointDisplay.Position;
        foreach (var stack in itemStacks.Where(stack => stack.ItemID == (int)ItemID.COIN))
        {
            SfxManager.Instance.PlaySFX(SFXType.GetCoin);
            coinDisplay.AddCoinFlyEffect(stack.Amount, new(origin.X, origin.Y), true, ClosePopup);
        }
    }
}
