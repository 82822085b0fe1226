using Engine;
using Ombrix.UI;
using Ombrix.Utilities;
using Services;

namespace Quorvel;

/// <summary>Registers the game's scenes and templates; the host then boots <see cref="FirstScene"/>.</summary>
public static class QuorvelGame
{
    public const string FirstScene = BootScene.Name;
    const string DefaultRemoteValues = "RemoteConfig/remote_values.json";

    public static void Register()
    {
        UiAssets.Register();
        Scenes.Register(BootScene.Name, BootScene.Build);
        Scenes.Register(GamePlayScene.Name, GamePlayScene.Build);
        CarTemplates.Register();
        PassengerTemplate.Register();
        TouchEffect.Register();
        LevelTemplates.Register();
        ServiceHub.RemoteValuesSource = Settings.GetString("remoteValues", "source", DefaultRemoteValues);
        if (Assets.Load<Sprite>("Sprites/IconCoin") is { } coin)
            Text.Sprites["coin"] = coin;
    }
}
