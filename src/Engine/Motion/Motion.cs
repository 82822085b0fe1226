namespace Engine;

/// <summary>Advances animators and particle systems once a frame.</summary>
static class Motion
{
    public static void Update()
    {
        var live = Lifecycle.Live;
        for (int i = 0; i < live.Count; i++)
            if (live[i] is Animator animator && animator.IsActiveAndEnabled)
                Lifecycle.Guard(animator, static a => ((Animator)a).Update(Clock.DeltaTime));
        Particles.Update(Clock.DeltaTime);
    }
}
