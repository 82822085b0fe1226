using System.Collections;
using Engine;

namespace Quorvel;

/// <summary>One seat of a car: hidden until a passenger is given it, then shown with a small pop.</summary>
public sealed class CarSeat : SceneComponent
{
    public MeshRenderer? meshRenderer;

    CarController? _carController;

    public bool IsTaken { get; private set; }

    public event Action? OnTaken;

    protected override void OnCreate() => _carController = Object.GetComponentInParent<CarController>();

    /// <summary>Takes the seat now; the seated figure appears after <paramref name="delayShowModel"/> seconds.</summary>
    public void SetPassenger(float delayShowModel)
    {
        StartRoutine(ShowSeatedModel(delayShowModel));
        IsTaken = true;
        OnTaken?.Invoke();
    }

    IEnumerator ShowSeatedModel(float delay)
    {
        yield return new WaitSeconds(delay);
        SfxManager.Instance.PlaySFX(SFXType.PassengerGetIn);
        meshRenderer?.Object.SetActive(true);
    }

    internal CarController? Car => _carController;
}
