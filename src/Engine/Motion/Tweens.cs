namespace Engine;

/// <summary>Advances the running tweens and sequences once a frame.</summary>
public static class Tweens
{
    static readonly List<Tween> running = [];

    /// <summary>Tweens running on their own, not counting the parts of sequences.</summary>
    public static int Count
    {
        get
        {
            int count = 0;
            foreach (var tween in running)
                if (tween.IsActive && !tween.InSequence)
                    count++;
            return count;
        }
    }

    internal static void Add(Tween tween) => running.Add(tween);

    /// <summary>Kills every running tween whose target is <paramref name="target"/>, and answers how many.</summary>
    public static int Kill(object target, bool complete = false)
    {
        int killed = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var tween = running[i];
            if (tween.IsActive && !tween.InSequence && ReferenceEquals(tween.Target, target))
            {
                tween.Kill(complete);
                killed++;
            }
        }
        return killed;
    }

    internal static void Update()
    {
        // Tweens started by a completion in this pass wait for the next frame.
        int count = running.Count;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            var tween = running[i];
            if (!tween.InSequence && Advance(tween))
                running[kept++] = tween;
        }
        for (int i = count; i < running.Count; i++)
            running[kept++] = running[i];
        running.RemoveRange(kept, running.Count - kept);
    }

    static bool Advance(Tween tween)
    {
        try
        {
            return tween.Advance(tween.IsIndependentOfTimeScale ? Clock.UnscaledDeltaTime : Clock.DeltaTime);
        }
        catch (Exception e)
        {
            Log.Exception(e);
            tween.Kill();
            return false;
        }
    }
}
