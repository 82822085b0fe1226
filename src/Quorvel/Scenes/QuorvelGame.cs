using Engine;

namespace Quorvel;

/// <summary>Registers the game's scenes and templates; the host then boots <see cref="FirstScene"/>.</summary>
public static class QuorvelGame
{
    public const string FirstScene = BootScene.Name;

    /// <summary>Registers the game; the art must be registered first, as the screens are made of it.</summary>
    public static void Register()
    {
        Ombrix.UI.UiAssets.Register();
        if (Assets.Load<Font>("Fonts/ExtraBold") is { } font)
            Text.DefaultFont = font;
        Scenes.Register(BootScene.Name, BootScene.Build);
        Scenes.Register(GamePlayScene.Name, GamePlayScene.Build);
        CarTemplates.Register();
        PassengerTemplate.Register();
        TouchEffect.Register();
        LevelTemplates.Register();
        Items.Register();
        if (Assets.Load<Sprite>("Sprites/IconCoin") is { } coin)
            Text.Sprites[Items.CoinSprite] = coin;
    }
}
