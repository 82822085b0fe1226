using System.Collections;
using System.Numerics;
using Engine;
using Ombrix.ToastSystem;

namespace Quorvel;

/// <summary>
/// A car of the jam. A tap books the first free lot and sends the car straight ahead; on the road it follows
/// the waypoints to its lot and parks. A car that hits another on its way out bounces back and frees its lot.
/// Parked, it takes passengers of its colour; full, it pays a coin and drives away.
/// </summary>
public sealed class CarController : SceneComponent
{
    const float BounceDistance = 0.3f;
    const float BounceLegSeconds = 0.075f;
    const float TiltLegSeconds = 0.05f;
    const float ArrivalDistance = 0.01f;
    const float DepartureWaitSeconds = 0.4f;
    const long VibrationMilliseconds = 500;
    const float BlockingRayLength = 100;
    /// <summary>A quarter circle of 5 m: the way a car drives while it turns a corner.</summary>
    const float QuarterTurnLength = 7.853982f;
    const float QuarterTurnDegrees = 90;

    public float maxSpeed = 20;
    public float acceleration = 0.1f;
    public ParticleSystem? smokeParticle;
    public ParticleSystem? collideParticle;
    public ColorType colorType;
    public CarType carType;
    public SceneObject normalMode = null!;
    public MeshRenderer? normalMeshCar;
    public int normalCarMainColorMaterialIndex;
    public SceneObject pickUpMode = null!;
    public MeshRenderer? pickUpMeshCar;
    public int pickUpCarMainColorMaterialIndex;
    public List<CarSeat> PassengerSeats = [];
    public Transform frontLeftCheckOrigin = null!;
    public Transform frontRightCheckOrigin = null!;
    public Transform frontMiddleCheckOrigin = null!;
    public int obstacleLayer = LayerMask.DefaultRaycastLayers;
    public Transform PassengerEntry = null!;
    public bool debug;

    public event Action? OnMoveToParkingLot;

    public bool IsInteractable { get; set; } = true;
    public bool IsMovingToParkingLot { get; private set; }
    public bool IsMovingOutParkingLot { get; private set; }
    public bool IsTilting { get; private set; }
    public bool IsParking { get; private set; }

    bool _isMoving;
    bool _isCollisionMovement;
    ParkingLot? _targetLot;
    bool _isDone;
    float _speed;
    Vector3 _initialPosition;
    Rigidbody? _rigidbody;
    float _standing;
    float _pushingOn;

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Vector3 Euler
    {
        get => Transform.Euler;
        set => Transform.Euler = value;
    }

    public int PassengerCount => PassengerSeats.Count(s => s.IsTaken);
    public int EmptySeatCount => PassengerSeats.Count - PassengerCount;
    public bool IsFull => PassengerCount == PassengerSeats.Count;

    /// <summary>The lot booked by or holding this car, for tests and the screens.</summary>
    public ParkingLot? TargetLot => _targetLot;

    /// <summary>Held back, or slowed, by the road's traffic at its last step.</summary>
    public bool IsGivingWay { get; private set; }

    /// <summary>Under its own power straight out of the jam, not yet on the road.</summary>
    public bool IsDrivingStraight => _isMoving && !IsMovingToParkingLot && !IsMovingOutParkingLot && !_isCollisionMovement;

    /// <summary>The waypoint the car drives to now, or last reached.</summary>
    public Transform? DrivingTo { get; private set; }

    /// <summary>Reached the exit and left the level.</summary>
    public bool IsDone => _isDone;

    protected override void OnCreate()
    {
        foreach (var seat in PassengerSeats)
            seat.OnTaken += CheckSeats;
    }

    protected override void OnStart()
    {
        _rigidbody = GetComponent<Rigidbody>();
        _initialPosition = Position;
        normalMode.SetActive(true);
        pickUpMode.SetActive(false);
        var material = ColorTable.Row(colorType).CharacterMaterial;
        foreach (var seat in PassengerSeats)
        {
            if (seat.meshRenderer == null)
                continue;
            if (material != null && seat.meshRenderer.Materials.Length > 0)
                seat.meshRenderer.Materials[0] = material;
            seat.meshRenderer.Object.SetActive(false);
        }
    }

    public void TryMove()
    {
        if (_isCollisionMovement)
            return;
        var lot = ParkingZoneManager.Instance.GetAvailableParkingLot();
        if (lot == null)
        {
            ToastMultiple.Show("No available parking slot");
            return;
        }
        _targetLot = lot;
        lot.BookTheLot();
        IsInteractable = false;
        SfxManager.Instance.PlaySFX(SFXType.RunningCar);
        if (LevelDI.CurrentLevel == 0)
            PlayScreen.Current?.CloseTutorial();
        _initialPosition = Position;
        _speed = 0;
        _isMoving = true;
        DrivingTo = null;
        JoinTraffic();
    }

    /// <summary>Asks the road for a way at the start of a trip, with nothing carried over from a wait in an earlier one.</summary>
    void JoinTraffic()
    {
        _standing = 0;
        _pushingOn = 0;
        RoadTraffic.Instance.Join(this);
    }

    public CarSeat? GetFirstEmptySeat() => PassengerSeats.FirstOrDefault(s => !s.IsTaken);

    public void MoveToVipParkingLot(ParkingLot vipParkingLot)
    {
        OnMoveToParkingLot?.Invoke();
        _targetLot = vipParkingLot;
        _speed = 0;
        IsParking = true;
        _isMoving = false;
        IsInteractable = false;
        normalMode.SetActive(false);
        pickUpMode.SetActive(true);
    }

    /// <summary>How many cars stand in the three lanes ahead of this one.</summary>
    public int GetNumberOfBlockCarForward()
    {
        var blocking = new HashSet<CarController>();
        foreach (var origin in CheckOrigins)
            foreach (var hit in Physics.RaycastAll(new Ray(origin.Position, Transform.Forward), BlockingRayLength, obstacleLayer))
                if (hit.Collider.Object.GetComponent<CarController>() is { } car && car != this)
                    blocking.Add(car);
        return blocking.Count;
    }

    /// <summary>Whether the nearest car ahead in any of the three lanes stands still in the jam.</summary>
    public bool CheckBlockCarForward()
    {
        foreach (var origin in CheckOrigins)
        {
            if (!Physics.Raycast(new Ray(origin.Position, Transform.Forward), BlockingRayLength, out var hit, obstacleLayer))
                continue;
            if (hit.Collider.Object.GetComponent<CarController>() is { } car &&
                !car._isMoving && !car.IsMovingToParkingLot && !car.IsMovingOutParkingLot && !car.IsParking)
                return true;
        }
        return false;
    }

    Transform[] CheckOrigins => [frontLeftCheckOrigin, frontRightCheckOrigin, frontMiddleCheckOrigin];

    protected override void OnPhysicsStep()
    {
        if (!_isMoving)
            return;
        if (_speed < maxSpeed)
            _speed = MathF.Min(_speed + acceleration * Clock.PhysicsStep, maxSpeed);
        if (!IsMovingToParkingLot && !IsMovingOutParkingLot && !_isCollisionMovement)
            Position += Transform.Forward * GiveWay(Transform.Forward, _speed * Clock.PhysicsStep, Clock.PhysicsStep);
    }

    /// <summary>
    /// How much of a step the road's traffic lets the car drive; a car held back or slowed takes on the speed it
    /// was allowed, and gathers speed again from there. A car on the road is only ever held by one ahead of it,
    /// for a moment; should one be kept standing there for long all the same, it drives on regardless for a
    /// moment, as cars did before they gave way, so that the road can never lock up for good; only for as long as
    /// it stays let on, since a car sent back off the road must not push on to it.
    /// </summary>
    float GiveWay(Vector3 heading, float step, float seconds)
    {
        if (step <= 0 || seconds <= 0)
            return step;
        var traffic = RoadTraffic.Instance;
        if (_pushingOn > 0 && traffic.IsLetOn(this))
        {
            _pushingOn -= seconds;
            IsGivingWay = false;
            return step;
        }
        _pushingOn = 0;
        float allowed = traffic.Allow(this, heading, step);
        IsGivingWay = allowed < step;
        if (IsGivingWay)
            _speed = allowed / seconds;
        _standing = allowed < step * StandingShare && traffic.IsLetOn(this) ? _standing + seconds : 0;
        if (_standing > PatienceSeconds)
        {
            Log.Warning($"A {colorType} {carType} car on the road has been held for {PatienceSeconds} s; it drives on");
            _standing = 0;
            _pushingOn = PushOnSeconds;
        }
        return allowed;
    }

    /// <summary>A car allowed less than this share of its step is standing.</summary>
    const float StandingShare = 0.1f;
    const float PatienceSeconds = 3f;
    const float PushOnSeconds = 1f;

    protected override void OnFrame()
    {
        if (debug)
            DebugTilt();
        if (!_isMoving || IsMovingToParkingLot || IsMovingOutParkingLot || _isCollisionMovement)
            return;
        if (!EnvironmentManager.Instance.CheckColliderWithRoadLane(Position))
            return;
        LevelManager.Instance.LogEventCarsClear();
        IsMovingToParkingLot = true;
        OnMoveToParkingLot?.Invoke();
        StartRoutine(RouteToLot());
    }

    IEnumerator RouteToLot()
    {
        smokeParticle?.Play();
        var road = EnvironmentManager.Instance;
        while (!IsParking && _targetLot != null)
        {
            var point = road.GetNextRoadPoint(this, _targetLot);
            if (point == null)
                yield break;
            if (point == _targetLot.Transform)
            {
                yield return MoveTo(point, entry: false, slot: true, exit: false);
                smokeParticle?.Stop();
            }
            else
            {
                yield return MoveTo(point, entry: point == _targetLot.EntryPoint, slot: false, exit: false);
            }
        }
    }

    IEnumerator MoveTo(Transform target, bool entry, bool slot, bool exit)
    {
        if (entry)
            Transform.LookAt(target.Position);
        else
            Euler = new Vector3(0, target.Euler.Y, 0);
        DrivingTo = target;
        while (true)
        {
            var offset = target.Position - Position;
            float distance = offset.Length();
            float step = MathF.Min(_speed * Clock.DeltaTime, distance);
            if (distance > 1e-6f)
                step = GiveWay(offset / distance, step, Clock.DeltaTime);
            Position = StepToward(Position, target.Position, step);
            if (Vector3.Distance(Position, target.Position) <= ArrivalDistance)
                break;
            yield return null;
        }
        if (slot)
            Park();
        if (exit)
        {
            _speed = 0;
            _isMoving = false;
            _isDone = true;
            RoadTraffic.Instance.Leave(this);
        }
    }

    static Vector3 StepToward(Vector3 from, Vector3 to, float step)
    {
        var offset = to - from;
        float distance = offset.Length();
        return distance <= step || distance < 1e-6f ? to : from + offset / distance * step;
    }

    void Park()
    {
        _speed = 0;
        IsParking = true;
        _isMoving = false;
        normalMode.SetActive(false);
        pickUpMode.SetActive(true);
        // Off the road before the lot hears of it: the passengers waiting may fill the car at once and send it off again.
        RoadTraffic.Instance.Leave(this);
        _targetLot!.ParkCar(this, true);
        IsMovingToParkingLot = false;
        SfxManager.Instance.StopRunningCar();
    }

    protected override void OnContact(Collider other)
    {
        if (!_isMoving || IsMovingToParkingLot || IsMovingOutParkingLot || _isCollisionMovement)
            return;
        var otherCar = other.Object.GetComponentInParent<CarController>();
        if (otherCar != null)
        {
            if (otherCar.IsMovingToParkingLot || otherCar.IsMovingOutParkingLot || otherCar.IsParking)
                return;
            if (Vector3.Dot(Transform.Forward, otherCar.Position - Position) < 0)
            {
                Log.Info("Car behind");
                return;
            }
            collideParticle?.Play();
            VibrationAndroid.Vibrate(VibrationMilliseconds);
            SfxManager.Instance.StopRunningCar();
            SfxManager.Instance.PlaySFX(SFXType.CarCrash);
            if (!otherCar.IsTilting)
                otherCar.Collide(Transform.Forward);
        }
        if (other.Object.GetComponentInParent<ParkingLot>() != null)
            return;
        _targetLot?.CancelBooking();
        _targetLot = null;
        RoadTraffic.Instance.Leave(this);
        if (_rigidbody != null)
            _rigidbody.Velocity = Vector3.Zero;
        StartRoutine(StopMovingAfterPhysicsStep());
        _isCollisionMovement = true;
        StartRoutine(BounceBack());
    }

    IEnumerator StopMovingAfterPhysicsStep()
    {
        yield return WaitPhysicsStep.Instance;
        _isMoving = false;
    }

    IEnumerator BounceBack()
    {
        var start = Position;
        var forwardEnd = start + Transform.Forward * BounceDistance;
        yield return Leg(start, forwardEnd);
        var back = Position;
        yield return Leg(back, _initialPosition);
        Position = _initialPosition;
        IsInteractable = true;
        _isCollisionMovement = false;
    }

    /// <summary>One linear leg of the bounce; the fraction is not clamped, so the last frame may pass the end slightly.</summary>
    IEnumerator Leg(Vector3 from, Vector3 to)
    {
        float elapsed = 0;
        while (elapsed < BounceLegSeconds)
        {
            elapsed += Clock.DeltaTime;
            Position = from + (to - from) * (elapsed / BounceLegSeconds);
            yield return null;
        }
    }

    /// <summary>Tilts this car after a hit from <paramref name="direction"/> (the hitter's heading).</summary>
    public void Collide(Vector3 direction)
    {
        var turn = Angles.FromToRotation(Transform.Forward, direction);
        float yaw = Angles.Wrap(Angles.ToEuler(turn).Y);
        var axis = Angles.Approximately(yaw, 0) ? new Vector3(0, 0, 1) : yaw < 180 ? new Vector3(1, 0, 0) : new Vector3(-1, 0, 0);
        IsTilting = true;
        StartRoutine(Tilt(axis.X, axis.Z, markTilting: true));
    }

    IEnumerator Tilt(float xRotation, float zRotation, bool markTilting)
    {
        var recorded = normalMode.Transform.LocalEuler;
        var v = new Vector3(zRotation, 0, -xRotation);
        var from = recorded;
        (float Angle, Func<float, float> Ease)[] legs = [(20, t => t * t), (-10, t => -(MathF.Cos(MathF.PI * t) - 1) / 2), (0, t => 1 - MathF.Cos(t * MathF.PI / 2))];
        foreach (var (angle, ease) in legs)
        {
            var to = new Vector3(angle * v.X, 0, angle * v.Z);
            float elapsed = 0;
            while (elapsed < TiltLegSeconds)
            {
                elapsed += Clock.DeltaTime;
                float t = ease(elapsed / TiltLegSeconds);
                var angles = Vector3.Lerp(SignedEuler(from), to, t);
                normalMode.Transform.LocalEuler = angles with { Y = 0 };
                yield return null;
            }
            from = to;
        }
        normalMode.Transform.LocalEuler = recorded;
        if (markTilting)
            IsTilting = false;
    }

    static Vector3 SignedEuler(Vector3 e) => new(Signed(e.X), Signed(e.Y), Signed(e.Z));

    static float Signed(float degrees) => degrees > 180 ? degrees - 360 : degrees;

    /// <summary>
    /// A quarter turn to the right, at the pace of the speed the car has when it starts: its yaw grows by the same
    /// amount every second for as long as a quarter circle of 5 m takes at that speed, so that a car driving on
    /// meanwhile rounds that circle, and then it stands at a right angle to where it began. It always turns the
    /// same way: <paramref name="target"/> names the point the turn leads to and does not steer it.
    /// </summary>
    public IEnumerator Turn(Transform target)
    {
        float startYaw = Euler.Y;
        float seconds = QuarterTurnLength / _speed;
        float degreesPerSecond = QuarterTurnDegrees / seconds;
        float elapsed = 0;
        while (elapsed < seconds)
        {
            elapsed += Clock.DeltaTime;
            Euler = Euler with { Y = Euler.Y + degreesPerSecond * Clock.DeltaTime };
            yield return null;
        }
        Euler = Euler with { Y = startYaw + QuarterTurnDegrees };
    }

    void CheckSeats()
    {
        if (PassengerCount != PassengerSeats.Count)
            return;
        _isMoving = true;
        IsMovingOutParkingLot = true;
        JoinTraffic();
        StartRoutine(Depart());
    }

    IEnumerator Depart()
    {
        VibrationAndroid.Vibrate(VibrationMilliseconds);
        var lot = _targetLot!;
        lot.LeaveCar();
        yield return new WaitSeconds(DepartureWaitSeconds);
        smokeParticle?.Play();
        SfxManager.Instance.PlaySFX(SFXType.RunningCar, 1f);
        var road = EnvironmentManager.Instance;
        while (!_isDone)
        {
            var point = road.GetNextExitPoint(this, lot);
            if (point == null)
                yield break;
            if (point == lot.EntryPoint)
            {
                yield return MoveTo(point, entry: true, slot: false, exit: false);
                IsParking = false;
            }
            else
            {
                yield return MoveTo(point, entry: false, slot: false, exit: true);
                Object.SetActive(false);
            }
        }
    }

    void DebugTilt()
    {
        if (Input.KeyPressed(Key.Down))
            StartRoutine(Tilt(0, -1, markTilting: false));
        else if (Input.KeyPressed(Key.Up))
            StartRoutine(Tilt(0, 1, markTilting: false));
        else if (Input.KeyPressed(Key.Left))
            StartRoutine(Tilt(-1, 0, markTilting: false));
        else if (Input.KeyPressed(Key.Right))
            StartRoutine(Tilt(1, 0, markTilting: false));
    }
}
