/*
 * Steps active animators first, each under a guard, then the particle systems, by the same delta.
 */
namespace Engine;

/// <summary>Advances animators and particle systems once a frame.</summary>
static class Motion
{
    public static void Update()
    {
        var animated = Lifecycle.Animated.Members;
        // Indexing holds no enumerator for an update to invalidate.
        for (int i = 0; i < animated.Count; i++)
            if (animated[i] is Animator animator && animator.IsActiveAndEnabled)
                Lifecycle.Guard(animator, static a => ((Animator)a).Update(Clock.DeltaTime));
        Particles.Update(Clock.DeltaTime);
    }
}
