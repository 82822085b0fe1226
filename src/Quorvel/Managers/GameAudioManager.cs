using Engine;

namespace Quorvel;

/// <summary>A sound-effect entry that only notes what it was asked to play.</summary>
public sealed class GameAudioManager : Singleton<GameAudioManager>
{
    public enum SoundEffect
    {
        ButtonSound = 0,
        FinishAudioClip = 1,
        ObstacleHitAudioClip = 2,
        DrivingAwayAudioClip = 3,
        BounceSpawnAudioClip = 4,
        BounceHideAudioClip = 5,
        HornShort = 6,
    }

    public void PlaySfx(SoundEffect soundEffect) => Log.Info("Playing sound effect: " + soundEffect);
}
