using System.Numerics;
using Engine;
using Services;

namespace Quorvel;

/// <summary>
/// The house adverts and the consent dialog, on a canvas above every screen: a full-screen card with its close
/// button and countdown on a backdrop that hides the game, the banner in a strip of its own at the bottom, and
/// the dialog that asks for consent over a dimmed screen.
/// </summary>
public static class AdvertScreens
{
    const int TopOrder = 30000;
    public const float BannerStripHeight = 170;
    static readonly Vector2 CardSize = new(880, 660);
    static readonly Vector2 CloseSize = new(120, 120);
    static readonly Color Backdrop = new(0.05f, 0.08f, 0.15f, 0.85f);
    /// <summary>A full-screen advert hides the game beneath it, so no popup's title or close button shows through.</summary>
    static readonly Color AdvertBackdrop = Backdrop with { A = 1 };
    static readonly Color Ink = Color.FromHex("1F2A44");

    public static HouseAdvertView Adverts(AdvertStage stage)
    {
        var canvas = TopCanvas("HouseAdverts");
        var strip = Rect(canvas, "BannerStrip", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, BannerStripHeight), new Vector2(0.5f, 0));
        strip.Object.AddComponent<Image>().Color = Ink;
        var banner = Rect(strip, "Banner", Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(0.5f)).Object.AddComponent<Image>();
        banner.PreserveAspect = true;
        var bannerButton = banner.Object.AddComponent<Button>();

        var full = Backdropped(canvas, "FullScreenAdvert", AdvertBackdrop);
        var card = Centred(full, "Card", CardSize, Vector2.Zero).Object.AddComponent<Image>();
        card.PreserveAspect = true;
        var cardButton = card.Object.AddComponent<Button>();
        var countdown = Label(Centred(full, "Countdown", new Vector2(CardSize.X, 100), new Vector2(0, -CardSize.Y / 2 - 90)), "", 56, Color.White);
        var close = Centred(full, "Close", CloseSize, new Vector2(CardSize.X / 2 - 20, CardSize.Y / 2 + 60)).CloseButton();

        return (HouseAdvertView)canvas.Object.AddComponent(new HouseAdvertView
        {
            Stage = stage,
            FullScreen = full.Object,
            Card = card,
            CardButton = cardButton,
            Countdown = countdown,
            Close = close,
            BannerStrip = strip.Object,
            BannerImage = banner,
            BannerButton = bannerButton,
        });
    }

    /// <summary>The consent dialog, drawn as one of the game's popups.</summary>
    public static ConsentDialogView Consent(LocalConsent consent)
    {
        var canvas = TopCanvas("ConsentDialog");
        var dialog = Backdropped(canvas, "Dialog", Backdrop);
        Button agree = null!, decline = null!;
        Popups.Panel(dialog, "YOUR PRIVACY", rows =>
        {
            rows.Picture("IconPerson", 160);
            rows.Line("May we show you ads");
            rows.Line("picked for you? You can");
            rows.Line("play every level");
            rows.Line("either way.");
            agree = rows.Button("Agree", Theme.Go, "IconCheck");
            decline = rows.Button("No thanks", Theme.Plain);
        });
        return (ConsentDialogView)canvas.Object.AddComponent(new ConsentDialogView { Consent = consent, Dialog = dialog.Object, Agree = agree, Decline = decline });
    }

    static UiRect TopCanvas(string name)
    {
        var canvas = SceneObject.CreateUi(name).AddComponent<Canvas>();
        canvas.SortingOrder = TopOrder;
        return canvas.Object.Rect;
    }

    /// <summary>A layer of <paramref name="colour"/> over the whole screen that takes every tap beneath what it holds.</summary>
    static UiRect Backdropped(UiRect parent, string name, Color colour)
    {
        var layer = Filled(parent, name);
        layer.Object.AddComponent<Image>().Color = colour;
        layer.Object.SetActive(false);
        return layer;
    }

    static Text Label(UiRect rect, string value, float size, Color colour)
    {
        var text = rect.Object.AddComponent<Text>();
        text.Value = value;
        text.Size = size;
        text.Bold = true;
        text.Color = colour;
        text.RaycastTarget = false;
        return text;
    }

    static UiRect Filled(UiRect parent, string name)
    {
        var rect = SceneObject.CreateUi(name, parent).Rect;
        rect.Fill();
        return rect;
    }

    static UiRect Centred(UiRect parent, string name, Vector2 size, Vector2 offset) =>
        Rect(parent, name, new Vector2(0.5f), new Vector2(0.5f), size, new Vector2(0.5f), offset);

    static UiRect Rect(UiRect parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 size, Vector2 pivot, Vector2 offset = default)
    {
        var rect = SceneObject.CreateUi(name, parent).Rect;
        rect.SetAnchors(anchorMin, anchorMax);
        rect.Pivot = pivot;
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return rect;
    }
}
