using System.Numerics;
using Engine;

namespace Quorvel;

/// <summary>
/// Flies the icons of collected items into their pack: a few icons per stack, spread around where the reward
/// appeared and set off one after another. Icons that have landed wait in a queue to fly again.
/// </summary>
public sealed class CollectionController : Singleton<CollectionController>
{
    const int MaxIconsPerStack = 5;
    const float IconStagger = 0.05f;

    public CollectionItem collecItemPref = null!;
    public UiRect packItem = null!;
    public float fRandom;
    public SceneObject? backGround;

    readonly Queue<CollectionItem> queueItemDisplay = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        backGround?.SetActive(false);
    }

    public CollectionItem GetQueue()
    {
        if (!queueItemDisplay.TryDequeue(out var item))
        {
            item = SceneObject.Copy(collecItemPref, Transform);
            item.Init(this);
        }
        item.Object.SetActive(true);
        return item;
    }

    public void Enqueue(CollectionItem item) => queueItemDisplay.Enqueue(item);

    /// <summary>Up to five icons of the stack fly into the pack; the last one to set off carries <paramref name="callback"/>.</summary>
    public void StartCollection(ItemStack stack, Vector3 start, Action? callback)
    {
        int icons = Math.Min(stack.Amount, MaxIconsPerStack);
        for (int i = 0; i < icons; i++)
        {
            var item = GetQueue();
            item.Show(stack.ItemData?.Icon);
            item.Move(start + Spread(), packItem, i * IconStagger, i == icons - 1 ? callback : null, 1);
        }
    }

    /// <summary>Every stack flies as above; only the last stack carries <paramref name="callback"/>.</summary>
    public void StartCollection(List<ItemStack> stacks, Vector3 start, Action? callback)
    {
        for (int i = 0; i < stacks.Count; i++)
            StartCollection(stacks[i], start, i == stacks.Count - 1 ? callback : null);
    }

    /// <summary>One icon of <paramref name="sprite"/> at <paramref name="size"/> flies from near <paramref name="start"/> to <paramref name="end"/>.</summary>
    public void StartCollection(Sprite? sprite, Vector3 start, Vector3 end, Action? callback, float size)
    {
        var item = GetQueue();
        item.Show(sprite);
        item.Move(start + Spread(), end, callback, size);
    }

    /// <summary>The stack flies from the middle of the screen over the backdrop, which goes when the last icon has landed.</summary>
    public void GetItem(ItemStack stack, Action? callback)
    {
        backGround?.SetActive(true);
        var centre = new Vector3(Screen.Width / 2, Screen.Height / 2, 0);
        StartCollection(stack, centre, () =>
        {
            backGround?.SetActive(false);
            callback?.Invoke();
        });
    }

    Vector3 Spread() => new(Around(fRandom), Around(fRandom), 0);

    static float Around(float halfWidth) => (Random.Shared.NextSingle() * 2 - 1) * halfWidth;
}
