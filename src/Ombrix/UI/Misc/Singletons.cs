using Engine;

namespace Ombrix.UI;

/// <summary>The framework's one-per-type components: the first claims the place and stays across scene loads, a second destroys itself.</summary>
static class Singletons
{
    /// <summary>Whether <paramref name="candidate"/> holds the place; otherwise it logs <paramref name="duplicateMessage"/> and goes.</summary>
    public static bool Claim<T>(ref T? instance, T candidate, string duplicateMessage) where T : SceneComponent
    {
        if (instance != null && instance != candidate)
        {
            Log.Info(duplicateMessage);
            SceneObject.Destroy(candidate.Object);
            return false;
        }
        instance = candidate;
        SceneObject.KeepAcrossLoads(candidate.Object);
        return true;
    }

    public static void Release<T>(ref T? instance, T leaving) where T : SceneComponent
    {
        if (instance == leaving)
            instance = null;
    }
}
