using Engine;

namespace Ombrix.AudioSystem;

/// <summary>
/// The idle sound-source controllers, reused last in, first out. Controllers destroyed meanwhile are dropped when
/// met; a sweep every <see cref="updateInterval"/> seconds trims the idle list to <see cref="maxPool"/>.
/// </summary>
public static class AudioSourceControllerPool
{
    const string ControllerName = "[ASC]";

    internal static readonly List<AudioSourceController> listAudioSourceController = [];
    static float lastTimeUpdate;

    public static int maxPool = 20;
    public static float updateInterval = 10;

    /// <summary>The most recently idle controller still alive, ready in the active scene; a new one when none is.</summary>
    public static AudioSourceController GetFromPool()
    {
        for (int i = listAudioSourceController.Count - 1; i >= 0; i--)
        {
            var controller = listAudioSourceController[i];
            listAudioSourceController.RemoveAt(i);
            if (!IsAlive(controller) || controller.InUse)
                continue;
            SceneObject.MoveToActiveScene(controller.Object);
            AudioSystemUtility.ResetAudioSource(controller.AudioSource);
            controller.Object.SetActive(true);
            return controller;
        }
        return Create();
    }

    static AudioSourceController Create()
    {
        var owner = new SceneObject(ControllerName);
        var source = owner.AddComponent<SoundSource>();
        var controller = owner.AddComponent<AudioSourceController>();
        AudioSourceController.SetAudioSource(controller, source);
        return controller;
    }

    public static void PutInPool(AudioSourceController? controller)
    {
        if (controller == null || controller.InUse)
            return;
        listAudioSourceController.Add(controller);
        controller.Object.SetActive(false);
    }

    public static void RemoveFromPool(AudioSourceController controller) => listAudioSourceController.Remove(controller);

    /// <summary>Sweeps the idle list once every <see cref="updateInterval"/> seconds of real time.</summary>
    public static void Update()
    {
        if (Clock.UnscaledTime - lastTimeUpdate < updateInterval)
            return;
        lastTimeUpdate = Clock.UnscaledTime;
        ClearPoolIfMaximum();
    }

    /// <summary>Past <see cref="maxPool"/> entries, drops idle and destroyed ones from the end, destroying the idle ones.</summary>
    public static void ClearPoolIfMaximum()
    {
        for (int i = listAudioSourceController.Count - 1; i >= 0 && listAudioSourceController.Count > maxPool; i--)
        {
            var controller = listAudioSourceController[i];
            bool alive = IsAlive(controller);
            if (alive && controller.InUse)
                continue;
            listAudioSourceController.RemoveAt(i);
            if (alive)
                SceneObject.Destroy(controller.Object);
        }
    }

    static bool IsAlive(AudioSourceController? controller) => controller is { IsDestroyed: false } && SceneObject.IsAlive(controller.Object);
}
