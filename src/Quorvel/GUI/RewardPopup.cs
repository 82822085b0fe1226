using System.Globalization;
using System.Text;
using Engine;

namespace Quorvel;

/// <summary>
/// Shows a reward of item stacks and pays it once. Whoever grants it keeps it in the balance at once
/// (<see cref="KeepReward"/>), so a close or a kill before the tap loses nothing; the tap lets the coins fly to
/// the counter, and pays them first when they were not kept yet.
/// </summary>
public sealed class RewardPopup : PopupBase
{
    public Image img_IconReward = null!;
    public Text txt_Content = null!;
    public Button btn_TaptoClaim = null!;
    public UiRect pointDisplay = null!;
    public CoinDisplay coinDisplay = null!;

    List<ItemStack> itemStacks = [];
    bool _isClaim;
    bool _isKept;

    protected override void OnCreate() => btn_TaptoClaim.OnClick.Add(HandleClaim);

    public void OnSetup(Sprite? iconReward, List<ItemStack> lstItemStack)
    {
        _isClaim = false;
        _isKept = false;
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

    /// <summary>Puts the reward's coins into the balance, once for each setup.</summary>
    public void KeepReward()
    {
        if (_isKept)
            return;
        _isKept = true;
        foreach (var stack in CoinStacks)
            CoinsOnTheWay.Keep(stack.Amount);
    }

    IEnumerable<ItemStack> CoinStacks => itemStacks.Where(stack => stack.ItemID == (int)ItemID.COIN);

    public void HandleClaim()
    {
        if (_isClaim)
            return;
        _isClaim = true;
        btn_TaptoClaim.Interactable = false;
        KeepReward();
        var origin = pointDisplay.Position;
        foreach (var stack in CoinStacks)
        {
            SfxManager.Instance.PlaySFX(SFXType.GetCoin);
            coinDisplay.AddCoinFlyEffect(stack.Amount, new(origin.X, origin.Y), false, ClosePopup);
        }
    }
}
