using System.Collections;
using Engine;

namespace Ombrix.UI;

/// <summary>Hands the UI camera to the canvas on its object, trying again at the end of the next two frames.</summary>
public sealed class SetGUICameraForCanvas : SceneComponent
{
    const int Retries = 2;

    protected override void OnCreate()
    {
        if (!TrySet())
            StartRoutine(Retry());
    }

    IEnumerator Retry()
    {
        for (int i = 0; i < Retries; i++)
        {
            yield return WaitEndOfFrame.Instance;
            if (TrySet())
                yield break;
        }
        Log.Error("Cannot set GUICamera for canvas because GUICamera not exist!", Object);
    }

    bool TrySet()
    {
        if (GUICamera.Instance?.Camera is not { } camera || GetComponent<Canvas>() is not { } canvas)
            return false;
        canvas.WorldCamera = camera;
        return true;
    }
}
