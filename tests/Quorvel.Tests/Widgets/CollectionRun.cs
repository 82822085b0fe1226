using System.Numerics;
using Engine;

namespace Quorvel.Tests.Widgets;

/// <summary>
/// A headless screen with a collection controller: its icon template, a pack to fly into at the top and a
/// backdrop, and coin data for the icons. Icons fly in half a second and start exactly where they are sent.
/// </summary>
sealed class CollectionRun : IDisposable
{
    public const float Flight = 0.5f;
    public static readonly Vector2 PackPosition = new(0, 800);

    readonly TempFolder folder = new();

    CollectionRun()
    {
        Art.ArtLibrary.Register();
        Scenes.Register("Collection", Build);
        Host = new HeadlessHost(folder.Path, folder.Path);
        Host.Boot("Collection");
        Host.Frames(1);
    }

    public HeadlessHost Host { get; }

    public static CollectionController Controller { get; private set; } = null!;
    public static CollectionPack Pack { get; private set; } = null!;
    public static Sprite Coin { get; private set; } = null!;

    public static CollectionRun Start() => new();

    /// <summary>The controller's icons, whether flying or waiting to fly again.</summary>
    public static IReadOnlyList<CollectionItem> Icons =>
        [.. Controller.Transform.Children.Select(t => t.Object.GetComponent<CollectionItem>()).OfType<CollectionItem>().Where(i => i != Controller.collecItemPref)];

    public static int Flying => Icons.Count(i => i.Object.ActiveSelf);

    static void Build()
    {
        var canvas = SceneObject.CreateUi("Canvas");
        canvas.AddComponent<Canvas>();
        Coin = Assets.Load<Sprite>("Sprites/IconCoin")!;
        var data = new SceneObject("Data").AddComponent<DataManager>();
        data.lstItem = [new ItemData { itemID = (int)ItemID.COIN, icon = Coin, spriteNameIcon = "coin" }];

        var pack = SceneObject.CreateUi("Pack", canvas.Transform);
        pack.Rect.AnchoredPosition = PackPosition;
        Pack = pack.AddComponent<CollectionPack>();

        var backdrop = SceneObject.CreateUi("Backdrop", canvas.Transform);
        var controllerObject = SceneObject.CreateUi("Collection", canvas.Transform);
        var template = SceneObject.CreateUi("Icon", controllerObject.Transform);
        template.SetActive(false);
        var icon = template.AddComponent<CollectionItem>();
        icon.img = template.AddComponent<Image>();
        icon.timeTarget = Flight;
        Controller = controllerObject.AddComponent<CollectionController>();
        Controller.collecItemPref = icon;
        Controller.packItem = pack.Rect;
        Controller.backGround = backdrop;
    }

    public CollectionRun Run(double seconds)
    {
        Host.Run(seconds);
        return this;
    }

    public void Dispose()
    {
        Host.Quit();
        folder.Dispose();
    }
}
