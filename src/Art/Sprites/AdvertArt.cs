/*
 * Supplies the advert sprites as a list of names, sizes in points and drawing callbacks, so a
 * picture is painted only when its callback is invoked. The three cards share one frame routine,
 * which lays the background, runs the card's own picture inside a rounded clip, and then adds
 * border and badge on top. The pictures are assembled from small helpers that place icons, people,
 * captions, a road or a parking bay by card coordinates. Painting order matters throughout, since
 * later shapes cover earlier ones, and each helper that moves or clips the canvas restores it
 * before returning.
 */
using SkiaSharp;

namespace Art.Sprites;

/// <summary>The game's own adverts: the word-mark, cards for the advert break, a slim banner, and the "Ad" badge they carry.</summary>
static class AdvertArt
{
    const float LogoWidth = 560, LogoHeight = 200;
    const float CardWidth = 400, CardHeight = 300, CardRadius = 28;
    const float BannerWidth = 640, BannerHeight = 100;
    const float BadgeWidth = 52, BadgeHeight = 30;

    /// <summary>
    /// Each size here must match the box its callback draws in, because the callbacks work from the
    /// same constants and not from the canvas.
    /// </summary>
    public static IEnumerable<SpriteArt> All() =>
    [
        new("Logo", LogoWidth, LogoHeight, c => WordMark.Draw(c, LogoWidth / 2, 138, 130)),
        new("AdBadge", BadgeWidth, BadgeHeight, c => Badge(c, 0, 0)),
        new("AdCardTitle", CardWidth, CardHeight, c => Card(c, Palette.Blue, TitleCard)),
        new("AdCardTap", CardWidth, CardHeight, c => Card(c, Palette.Orange, TapCard)),
        new("AdCardColours", CardWidth, CardHeight, c => Card(c, Palette.Purple, ColoursCard)),
        new("AdBanner", BannerWidth, BannerHeight, Banner),
    ];

    /// <summary>
    /// (x, y) is the top left corner of a 52 by 30 box. The 2-point inset leaves room for the outer
    /// half of the 2.5-point edge, so the badge also fits its own sprite when drawn at (0, 0).
    /// </summary>
    static void Badge(SKCanvas c, float x, float y)
    {
        var rect = SKRect.Create(x + 2, y + 2, BadgeWidth - 4, BadgeHeight - 4);
        using (var fill = Ink.Fill(Palette.Yellow))
            c.DrawRoundRect(rect, 8, 8, fill);
        using (var edge = Ink.Stroke(Palette.Ink, 2.5f))
            c.DrawRoundRect(rect, 8, 8, edge);
        using var text = Lettering.Shape("Ad", 19, rect.MidX, rect.Bottom - 6.5f);
        using var ink = Ink.Fill(Palette.Ink);
        c.DrawPath(text, ink);
    }

    /// <summary>A rounded card in one of the game's colours with sunbeams behind its picture and the badge in its corner.</summary>
    static void Card(SKCanvas c, SKColor colour, Action<SKCanvas> picture)
    {
        var rect = new SKRect(0, 0, CardWidth, CardHeight);
        using var shape = Ink.RoundRect(rect.Left, rect.Top, rect.Right, rect.Bottom, CardRadius);
        // The clip cuts the background, beams and picture to the rounded shape. It has to be
        // undone before the border and badge are drawn, or the border's antialiased outer edge
        // would be trimmed a second time.
        c.Save();
        c.ClipPath(shape, antialias: true);
        using (var sky = Ink.Vertical(Palette.Lighter(colour, 0.35f), Palette.Darker(colour, 0.1f), 0, CardHeight))
            c.DrawRect(rect, sky);
        Sunbeams(c, new SKPoint(CardWidth / 2, CardHeight * 0.55f));
        picture(c);
        c.Restore();
        // Half of the 5-point stroke falls on each side of its path, so an inset of 2.5 brings the
        // border exactly to the card's edge.
        using (var edge = Ink.Stroke(Palette.Darker(colour, 0.45f), 5))
            c.DrawRoundRect(new SKRect(2.5f, 2.5f, CardWidth - 2.5f, CardHeight - 2.5f), CardRadius - 2, CardRadius - 2, edge);
        Badge(c, 14, 14);
    }

    static void Sunbeams(SKCanvas c, SKPoint centre)
    {
        const int Beams = 12;
        // From the centre at (200, 165) the farthest card corner is about 259 points away, so a
        // reach of 400 carries the beams past the corners and the card's clip trims them.
        const float Reach = 400;
        using var beam = Ink.Fill(SKColors.White.WithAlpha(36));
        Ink.Sunburst(c, centre, Reach, Beams, beam);
    }

    /// <summary>Places an icon's 96-point drawing with its centre at (x, y), scaled.</summary>
    static void Icon(SKCanvas c, string name, float x, float y, float scale)
    {
        c.Save();
        // The translation comes before the scale, so it is in card points and the icon's middle
        // lands on (x, y). For the car at (200, 206) with scale 1.35, half the size is 64.8, which
        // puts the origin at (135.2, 141.2).
        c.Translate(x - IconArt.Size / 2 * scale, y - IconArt.Size / 2 * scale);
        c.Scale(scale);
        IconArt.Draw(c, name);
        c.Restore();
    }

    /// <summary>
    /// Centred across the card; the last argument grows with the text, 8.4 for the default size of
    /// 30.
    /// </summary>
    static void Caption(SKCanvas c, string text, float baseline, float size = 30) =>
        Lettering.Write(c, text, size, CardWidth / 2, baseline, SKColors.White, Palette.Ink, size * 0.28f);

    static void Road(SKCanvas c, float top, float height)
    {
        using (var asphalt = Ink.Fill(Palette.Asphalt))
            c.DrawRect(new SKRect(0, top, CardWidth, top + height), asphalt);
        using var kerb = Ink.Fill(SKColors.White);
        c.DrawRect(new SKRect(0, top, CardWidth, top + 5), kerb);
        using var lane = Ink.Stroke(SKColors.White, 5);
        // Butt ends keep the dashes at 22 and the gaps at 18; round or square ends would add 2.5
        // points to both ends of each dash and narrow the gaps to 13.
        lane.StrokeCap = SKStrokeCap.Butt;
        lane.PathEffect = SKPathEffect.CreateDash([22, 18], 0);
        c.DrawLine(0, top + height * 0.6f, CardWidth, top + height * 0.6f, lane);
    }

    static void TitleCard(SKCanvas c)
    {
        // The road goes down first so that the car stands on it; 190 plus 110 reaches the card's
        // bottom edge at 300.
        Road(c, 190, 110);
        WordMark.Draw(c, CardWidth / 2, 112, 76);
        Icon(c, "Car", 200, 206, 1.35f);
        Caption(c, "Untangle the jam!", 286, 28);
    }

    static void TapCard(SKCanvas c)
    {
        Caption(c, "Tap a car to send", 80);
        Caption(c, "it to a lot", 116);
        Bay(c, new SKRect(262, 150, 352, 272));
        Icon(c, "Car", 140, 214, 1.2f);
        using (var arrow = Ink.Stroke(SKColors.White, 8))
        {
            arrow.PathEffect = SKPathEffect.CreateDash([14, 10], 0);
            // The 36-point shaft shows as a dash of 14, a gap of 10 and a dash of 12. The head
            // then runs from 238 to 256, just short of the bay at 262.
            c.DrawLine(200, 214, 236, 214, arrow);
        }
        using var head = Ink.Polygon(new(238, 200), new(256, 214), new(238, 228));
        using var white = Ink.Fill(SKColors.White);
        c.DrawPath(head, white);
        // Drawn last so that the hand lies over the lower part of the car it taps.
        Icon(c, "Hand", 156, 262, 0.8f);
    }

    /// <summary>A painted parking bay seen from above.</summary>
    static void Bay(SKCanvas c, SKRect rect)
    {
        using (var asphalt = Ink.Fill(Palette.Asphalt))
            c.DrawRoundRect(rect, 10, 10, asphalt);
        using var paint = Ink.Stroke(SKColors.White, 5);
        c.DrawRoundRect(new SKRect(rect.Left + 10, rect.Top + 10, rect.Right - 10, rect.Bottom - 10), 6, 6, paint);
    }

    static void ColoursCard(SKCanvas c)
    {
        Caption(c, "Cars take passengers", 80);
        Caption(c, "of their own colour", 116);
        Icon(c, "Car", 112, 214, 1.3f);
        // Three people in the car icon's own red stand at 214, 260 and 306, and the blue one
        // stands apart at 360. Changing the car's colour in the icon table means changing this red
        // too.
        for (int i = 0; i < 3; i++)
            Person(c, Palette.Red, 214 + i * 46, 220, 0.7f);
        Person(c, Palette.Blue, 360, 220, 0.7f);
    }

    static void Person(SKCanvas c, SKColor colour, float x, float y, float scale)
    {
        c.Save();
        // The same placing as for an icon, but the shape is drawn directly because the icon table
        // fixes the person's colour.
        c.Translate(x - IconArt.Size / 2 * scale, y - IconArt.Size / 2 * scale);
        c.Scale(scale);
        using var shape = IconShapes.Person();
        Ink.Chunky(c, shape, colour);
        c.Restore();
    }

    static void Banner(SKCanvas c)
    {
        var rect = new SKRect(2, 2, BannerWidth - 2, BannerHeight - 2);
        using (var fill = Ink.Vertical(Palette.Lighter(Palette.Blue, 0.2f), Palette.Darker(Palette.Blue, 0.15f), rect.Top, rect.Bottom))
            c.DrawRoundRect(rect, 18, 18, fill);
        using (var edge = Ink.Stroke(Palette.Navy, 4))
            c.DrawRoundRect(rect, 18, 18, edge);
        Icon(c, "Car", 90, 52, 0.78f);
        WordMark.Draw(c, 250, 68, 46);
        Lettering.Write(c, "Sort the jam!", 24, 440, 62, SKColors.White, Palette.Ink, 7);
        // The face spans 528 to 620, so its label is centred at 574; move the two together.
        ButtonArt.Lipped(c, new SKRect(528, 24, 620, 68), 18, Palette.Green, 5);
        Lettering.Write(c, "PLAY", 22, 574, 54, SKColors.White, Palette.OutlineOf(Palette.Green), 6);
        Badge(c, 10, 6);
    }
}
