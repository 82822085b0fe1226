using System.Numerics;
using Engine;
using OrvaneSDK;

namespace Quorvel;

/// <summary>
/// Turns a touch on the play area into a game action: it starts play, shows a touch effect, and then moves the
/// tapped car, places it on the VIP lot while the VIP item waits for a pick, or offers to unlock a locked lot.
/// </summary>
public sealed class InputManager : Singleton<InputManager>, IPointerDown
{
    const float CarRayLength = 200;
    const int CarRayMask = -7;
    const float LotRayLength = 300;

    /// <summary>The play screen is drawn over the camera, so the burst stands just in front of the world.</summary>
    const float TouchEffectDistance = 10;

    public SceneObject? touchEffectPrefab;
    public Camera? guiCamera;

    public static new bool Enabled { get; set; }

    bool _isPickingVipSlot;

    public bool IsPickingVipSlot => _isPickingVipSlot;

    protected override void OnCreate()
    {
        base.OnCreate();
        Enabled = true;
        // A new scene is never in the pick mode, so a pick paid for and not made is given back.
        CurrencyDI.RefundVipPick();
    }

    public void EnablePickVipSlot() => _isPickingVipSlot = true;

    public void OnPointerDown(PointerData pointer) => OnPointerDown(pointer.Position);

    public void OnPointerDown(Vector2 screen)
    {
        if (!Enabled)
            return;
        if (GameManager.Instance.CurrentGameState == GameState.Start)
            GameManager.Instance.CurrentGameState = GameState.Play;
        ShowTouchEffect(screen);

        if (CarAt(screen) is { IsInteractable: true } car)
        {
            PlayerDI.CanShowResumeAds = true;
            if (!_isPickingVipSlot)
            {
                car.TryMove();
                return;
            }
            ParkingZoneManager.Instance.TransportCarToVipParkingLot(car);
            WaitLineManager.Instance.SortWaitingLine([car]);
            PlayScreen.Current?.SetPickVipSlotMode(false);
            _isPickingVipSlot = false;
            CurrencyDI.VipPickPaid = 0;
            return;
        }
        var ray = CameraController.Instance.MainCamera.ScreenPointToRay(screen);
        if (Physics.Raycast(ray, LotRayLength, out var lotHit, LayerMask.DefaultRaycastLayers) &&
            lotHit.Collider.Object.GetComponentInParent<ParkingLot>() is { IsLocked: true } lot)
        {
            MediationManager.Instance?.ShowRewarded(earned =>
            {
                if (!earned)
                    return;
                SDKManager.AddTrackingEvent("ev_ads_more_power_add_slot");
                lot.Unlock();
            });
        }
    }

    /// <summary>The car that shows at <paramref name="screen"/>, the one a tap there reaches, if any.</summary>
    public static CarController? CarAt(Vector2 screen)
    {
        var ray = CameraController.Instance.MainCamera.ScreenPointToRay(screen);
        return Physics.Raycast(ray, CarRayLength, out var hit, CarRayMask) ? hit.Collider.Object.GetComponentInParent<CarController>() : null;
    }

    void ShowTouchEffect(Vector2 screen)
    {
        if (touchEffectPrefab == null || guiCamera == null)
            return;
        var world = guiCamera.ScreenToWorldPoint(screen, TouchEffectDistance);
        var effect = ObjectPoolManager.SpawnObject(touchEffectPrefab, world, Quaternion.Identity);
        var particles = effect.GetComponentInChildren<ParticleSystem>();
        if (particles == null)
            return;
        particles.Play();
        Loop.Routines.Delay(particles.Duration, () => ObjectPoolManager.ReturnObjectToPool(effect));
    }
}
