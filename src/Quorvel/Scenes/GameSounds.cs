/*
 * Describes the game's sounds as audio assets tied to mixer groups by id. Database declares the
 * groups, while Effects, Music and Click make assets through Asset, which loads the clip and
 * stamps the group id on it.
 */
using Engine;
using Ombrix.AudioSystem;

namespace Quorvel;

/// <summary>The game's sound assets: the effects in their kinds' order, the music, and the groups they play through.</summary>
static class GameSounds
{
    /// <summary>
    /// These ids are the link between an asset and its group, so Database and the asset methods
    /// must use the same constants.
    /// </summary>
    const long MusicGroup = 0;
    const long EffectsGroup = 1;
    const long InterfaceGroup = 2;

    /// <summary>
    /// Effects passes on the clip and volume but not Type, so the order of the rows must keep
    /// following the kinds.
    /// </summary>
    static readonly (SFXType Type, string Clip, float Volume)[] EffectClips =
    [
        (SFXType.RunningCar, "Sounds/RunningCar", 0.5f),
        (SFXType.CarCrash, "Sounds/CarCrash", 0.9f),
        (SFXType.PassengerGetIn, "Sounds/PassengerGetIn", 0.8f),
        (SFXType.Win, "Sounds/Win", 1),
        (SFXType.Lose, "Sounds/Lose", 1),
        (SFXType.OpenPopup, "Sounds/OpenPopup", 0.8f),
        (SFXType.GetCoin, "Sounds/GetCoin", 0.7f),
        (SFXType.PowerVipSlot, "Sounds/PowerVipSlot", 0.9f),
    ];

    public static AudioDatabase Database() => new()
    {
        listAudioGroup =
        [
            new AudioGroup(MusicGroup, "Music", Mixer.Music),
            new AudioGroup(EffectsGroup, "SFX", Mixer.Sfx),
            new AudioGroup(InterfaceGroup, "UI", Mixer.UI),
        ],
    };

    /// <summary>
    /// Lazy: every enumeration makes new assets, so a caller that wants to keep them should store
    /// the result.
    /// </summary>
    public static IEnumerable<AudioAsset> Effects() => EffectClips.Select(e => Asset(e.Clip, EffectsGroup, e.Volume));

    public static AudioAsset Music() => Asset("Sounds/Music", MusicGroup, 0.55f);

    public static AudioAsset Click() => Asset("Sounds/ButtonClick", InterfaceGroup, 0.8f);

    static AudioAsset Asset(string clip, long group, float volume)
    {
        var asset = new AudioAsset { AudioGroupId = group, Name = clip, Volume = volume };
        asset.SetAudioClip(Assets.Load<AudioClip>(clip));
        return asset;
    }
}
