using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;

namespace Quorvel;

/// <summary>
/// Runs the wait line: the front passenger boards a parked car of its colour, the line moves up and the next
/// passenger of the queue steps in at its end. An empty line at a move-up wins; no car for the front
/// passenger with every open lot taken loses.
/// </summary>
public sealed class WaitLineManager : Singleton<WaitLineManager>
{
    const float BoardingSeconds = 0.4f;
    const float MoveUpSeconds = 0.2f;
    const float EmotionSeconds = 3;

    public List<Transform> waitPoints = [];
    public Transform parkingZoneEntry = null!;
    public WaitingPassenger waitingPassengerPrefab = null!;
    public Transform passengerParent = null!;
    public Text? passengerCountText;

    readonly List<WaitingPassenger> _waitingPassengers = [];
    List<int> _passengerList = [];
    int _passengerLeft;
    int _lastPassengerIndex;
    bool _pushing;
    bool _passengerMoving;
    bool _sortAfterPush;
    List<CarController> _pendingSortCars = [];

    public bool IsPushing => _pushing;
    public bool IsPassengerMoving => _passengerMoving;

    /// <summary>The passengers standing in the line, front first.</summary>
    public IReadOnlyList<WaitingPassenger> WaitingPassengers => _waitingPassengers;

    /// <summary>The level's whole queue, front first.</summary>
    public IReadOnlyList<int> PassengerList => _passengerList;

    public int PassengerLeft => _passengerLeft;

    protected override void OnCreate()
    {
        base.OnCreate();
        GlobalStream.GamePlay.OnBusArrived.SubscribeUntilDestroy(LookForSeat, Object);
    }

    protected override void OnStart() => StartRoutine(ShowEmotionsNowAndThen());

    IEnumerator ShowEmotionsNowAndThen()
    {
        var wait = new WaitSeconds(EmotionSeconds);
        while (true)
        {
            yield return wait;
            if (_waitingPassengers.Count > 0)
                _waitingPassengers[Random.Shared.Next(_waitingPassengers.Count)].ShowEmotion();
        }
    }

    public void InitWaitLine()
    {
        _passengerList = [.. LevelManager.Instance.CurrentLevelData!.GenerateData()];
        _passengerLeft = _passengerList.Count;
        ShowCount();
        for (int i = 0; i < waitPoints.Count && i < _passengerList.Count; i++)
            _waitingPassengers.Add(MakePassenger(i, waitPoints[i], faceAlong: true));
        _lastPassengerIndex = _waitingPassengers.Count;
    }

    /// <summary>Before a level is built again: the last build's passengers go, walking ones too, and the line rests.</summary>
    public void ClearWaitLine()
    {
        foreach (var child in passengerParent.Children.ToList())
            if (child.Object.GetComponent<WaitingPassenger>() != null)
                Withdraw.Now(child.Object);
        _waitingPassengers.Clear();
        _pushing = _passengerMoving = _sortAfterPush = false;
    }

    WaitingPassenger MakePassenger(int queueIndex, Transform point, bool faceAlong)
    {
        var passenger = SceneObject.Copy(waitingPassengerPrefab.Object, point.Position, Quaternion.Identity).GetComponent<WaitingPassenger>()!;
        passenger.Init((ColorType)_passengerList[queueIndex]);
        passenger.Transform.SetParent(passengerParent, true);
        if (faceAlong)
            passenger.Transform.LookAt(point.Position + point.Forward);
        return passenger;
    }

    void ShowCount()
    {
        if (passengerCountText != null)
            passengerCountText.Value = _passengerLeft.ToString(CultureInfo.InvariantCulture);
    }

    public void LookForSeat()
    {
        if (_pushing || _waitingPassengers.Count == 0)
            return;
        var front = _waitingPassengers[0];
        var car = ParkingZoneManager.Instance.GetCarWithAvailableSeat(front.ColorType);
        if (car == null)
        {
            if (ParkingZoneManager.Instance.CheckParkingZoneFull())
            {
                SfxManager.Instance.PlaySFX(SFXType.Lose);
                GlobalStream.GamePlay.OnLose.Emit();
            }
            return;
        }
        var seat = car.GetFirstEmptySeat();
        if (seat == null)
            return;
        seat.SetPassenger(BoardingSeconds);
        _waitingPassengers.RemoveAt(0);
        _passengerLeft--;
        ShowCount();
        PushWaitLine();
        _passengerMoving = true;
        front.MoveToSeat(parkingZoneEntry, car.PassengerEntry, seat.Transform, BoardingSeconds, () =>
        {
            _passengerMoving = false;
            front.Object.SetActive(false);
        });
    }

    void PushWaitLine()
    {
        if (_pushing)
            return;
        _pushing = true;
        if (_waitingPassengers.Count == 0)
        {
            SfxManager.Instance.PlaySFX(SFXType.Win);
            GlobalStream.GamePlay.OnWin.Emit();
            return;
        }
        for (int i = 0; i < _waitingPassengers.Count; i++)
        {
            int index = i;
            _waitingPassengers[i].Move(waitPoints[i], MoveUpSeconds, () => OnMovedUp(index));
        }
    }

    void OnMovedUp(int index)
    {
        if (index + 1 != _waitingPassengers.Count)
            return;
        if (_lastPassengerIndex < _passengerList.Count && index + 1 < waitPoints.Count)
        {
            _waitingPassengers.Add(MakePassenger(_lastPassengerIndex, waitPoints[index + 1], faceAlong: true));
            _lastPassengerIndex++;
        }
        _pushing = false;
        if (_sortAfterPush)
        {
            _sortAfterPush = false;
            SortWaitingLine(_pendingSortCars);
            return;
        }
        LookForSeat();
    }

    /// <summary>
    /// For each colour from the first to the last, moves to the front as many of its entries as that colour has
    /// free seats, scanning from the front; colours handled later end up in front of those handled earlier.
    /// </summary>
    public static void BringForward(List<int> collection, int[] freeSeats)
    {
        for (int colour = 0; colour < freeSeats.Length; colour++)
        {
            int moved = 0;
            for (int i = 0; i < collection.Count && moved < freeSeats[colour]; i++)
            {
                if (collection[i] != colour)
                    continue;
                collection.RemoveAt(i);
                collection.Insert(0, colour);
                moved++;
            }
        }
    }

    /// <summary>Brings forward the passengers whose colours match the free seats of <paramref name="carsInParkingZone"/>.</summary>
    public void SortWaitingLine(List<CarController> carsInParkingZone)
    {
        if (_pushing)
        {
            // A sort asked for while the line moves up runs when the move-up ends, so the line never freezes.
            _sortAfterPush = true;
            _pendingSortCars = [.. carsInParkingZone];
            return;
        }
        var collection = new List<int>();
        foreach (var passenger in _waitingPassengers)
        {
            collection.Add((int)passenger.ColorType);
            passenger.Object.SetActive(false);
        }
        _waitingPassengers.Clear();
        for (int i = _lastPassengerIndex; i < _passengerList.Count; i++)
            collection.Add(_passengerList[i]);

        var freeSeats = new int[8];
        foreach (var car in carsInParkingZone)
            freeSeats[(int)car.colorType] += car.EmptySeatCount;
        BringForward(collection, freeSeats);

        int start = _passengerList.Count - collection.Count;
        for (int i = 0; i < collection.Count; i++)
            _passengerList[start + i] = collection[i];
        for (int i = 0; i < waitPoints.Count && i < collection.Count; i++)
            _waitingPassengers.Add(MakePassenger(start + i, waitPoints[i], faceAlong: false));
        LookForSeat();
    }
}
