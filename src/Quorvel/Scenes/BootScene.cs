using System.Numerics;
using Engine;
using Ombrix.AudioSystem;
using Ombrix.Utilities;
using Services;

namespace Quorvel;

/// <summary>
/// The boot scene: the loading view with the word-mark and a filling bar, the boot flow that outlives it, the
/// sound system and the music, and the advert layer's managers, all kept across the load of the play scene.
/// </summary>
public static class BootScene
{
    public const string Name = "Boot";

    const string DefaultRemoteValues = "RemoteConfig/remote_values.json";

    public static void Build()
    {
        // Settings are read once the engine knows the player's folder, which it does from the first scene on.
        ServiceHub.RemoteValuesSource = Settings.GetString("remoteValues", "source", DefaultRemoteValues);
        AdvertLayer.Build();

        var audio = new SceneObject("Audio");
        audio.AddComponent<AudioManager>().AudioDatabase = GameSounds.Database();
        audio.AddComponent<BackgroundMusic>().mainMenuMusic = GameSounds.Music();

        var boot = new SceneObject("BootGame");
        var game = boot.AddComponent<BootGame>();
        (game.viewUI, game._loadingProgress) = LoadingView(boot.Transform);
    }

    /// <summary>A sky-blue cover with the word-mark, a toy car and the loading bar.</summary>
    static (SceneObject View, Image Bar) LoadingView(Transform parent)
    {
        var view = SceneObject.CreateUi("LoadingView", parent);
        var canvas = view.AddComponent<Canvas>();
        canvas.SortingOrder = 1000;
        var backdrop = view.AddComponent<Image>();
        backdrop.Color = Color.FromHex("5BB8F5");

        var rays = Ui.Picture(view.Transform, "Sprites/Rays", new Vector2(0.5f, 0.62f), new Vector2(1500, 1500));
        rays.Color = Color.White.WithAlpha(0.35f);
        Ui.Picture(view.Transform, "Sprites/Logo", new Vector2(0.5f, 0.62f), new Vector2(860, 300));
        Ui.Picture(view.Transform, "Sprites/IconCar", new Vector2(0.5f, 0.45f), new Vector2(260, 260));

        var track = Ui.Picture(view.Transform, "Sprites/BarTrack", new Vector2(0.5f, 0.22f), new Vector2(700, 64));
        track.Type = ImageType.Sliced;
        var fill = Ui.Picture(track.Object.Transform, "Sprites/BarFill", new Vector2(0.5f, 0.5f), new Vector2(676, 44));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        var label = Ui.Label(view.Transform, "Loading...", new Vector2(0.5f, 0.17f), new Vector2(700, 70), 46);
        label.Color = Color.White;
        return (view, fill);
    }
}
