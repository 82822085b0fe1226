using Quorvel;

namespace Soak;

/// <summary>
/// Decides whether an idle level is stuck: one the player can neither win, lose nor replay. It taps every car
/// that takes taps and then the replay button and its confirmation; the level is stuck when none of these
/// changes its progress and no new play screen comes.
/// </summary>
sealed class StuckProbe(SoakGame game, Trail trail)
{
    const double AnswerSeconds = 1.5;
    const double ReloadSeconds = 15;

    public void Run()
    {
        trail.Add(game.GameSeconds, "idle: probing every car and the replay button");
        var before = ProgressMark.Take();
        foreach (var car in SoakGame.Cars.Where(c => c.IsInteractable && c.Object.ActiveInHierarchy))
        {
            game.Tap(RandomPlayer.PointOf(car));
            game.Run(AnswerSeconds);
            if (ProgressMark.Take() != before)
                return;
        }
        var screen = PlayScreen.Current!;
        game.RunUntil(() => !WaitLineManager.Instance.IsPushing && !WaitLineManager.Instance.IsPassengerMoving, AnswerSeconds);
        game.Tap(RandomPlayer.PointOf(screen.btn_Replay));
        game.Run(AnswerSeconds);
        if (!screen.replayPopup.Object.ActiveInHierarchy)
            throw new InvariantBroken("stuck: no car takes a tap and the replay button does not answer");
        game.Tap(RandomPlayer.PointOf(screen.replayPopup.btn_Replay));
        if (!game.RunUntil(() => Reloaded(screen), ReloadSeconds))
            throw new InvariantBroken("stuck: no car takes a tap and the confirmed replay does not start the level again");
    }

    /// <summary>A new play screen stands, after any interstitial advert on the way has been watched and closed.</summary>
    bool Reloaded(PlayScreen before)
    {
        if (SoakGame.Advert is { } advert && advert.Stage.FullScreen is { CanClose: true })
            game.Tap(RandomPlayer.PointOf(advert.Close));
        return before.IsDestroyed && PlayScreen.Current != null;
    }
}
