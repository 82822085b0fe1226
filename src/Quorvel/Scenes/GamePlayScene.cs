/*
 * Assembles the whole play scene in one pass of Build. The street comes first, because its roads,
 * lots and wait points are what the managers are then given. The screens follow, and last come the
 * camera and input managers, which need both the world and the screens. Manager adds each
 * component and then runs its setUp callback to fill in the references.
 */
using System.Numerics;
using Engine;
using Ombrix.AudioSystem;

namespace Quorvel;

/// <summary>
/// The play scene "GamePlay": a bright toy town seen from above at a tilt. The world holds the ring road, the
/// lots, the pavement with the wait line, and the level; the managers hold what the puzzle needs of it.
/// </summary>
public static class GamePlayScene
{
    public const string Name = "GamePlay";

    /// <summary>
    /// Pitch belongs to the rig and not to the camera, which gets no offset of its own here and so
    /// starts at the rig's origin.
    /// </summary>
    const float CameraPitch = 58;
    const float CameraFieldOfView = 30;
    static readonly Vector3 RigOrigin = new(0, 0, 2);
    static readonly Vector3 SunAngles = new(52, -32, 0);
    static readonly Vector3 ConfettiSpot = new(0, 0.5f, Playfield.LotCentreZ);

    /// <summary>
    /// The templates for passengers and the coin item must be registered before this runs, since
    /// both are loaded by path and used without a null check.
    /// </summary>
    public static void Build()
    {
        var world = new SceneObject("World").Transform;
        var camera = Camera(world);
        Sun(world);
        Street.Ground(world);
        var road = Street.Road(world);
        var lots = Street.Lots(world);
        var waitPoints = Street.WaitLine(world, out var parkingZoneEntry, out var passengers, out var counter);
        // Marks the meshes that exist at this moment, so it has to stay after the street and
        // before the level container: cars added there later must not be marked as standing still.
        Models.MarkStill(world);
        var levelContainer = new SceneObject("Level", world).Transform;

        var managers = new SceneObject("Managers").Transform;
        Manager<GameManager>(managers);
        Manager<LevelManager>(managers).levelContainer = levelContainer;
        Manager<ObjectPoolManager>(managers);
        Manager<GameAudioManager>(managers);
        var zone = Manager<ParkingZoneManager>(managers, setUp: z =>
        {
            z.parkingLots = lots;
            // The VIP lot stays in parkingLots as well. First throws if no lot is marked as VIP,
            // so the street must supply one.
            z.vipParkingLot = lots.First(l => l.isVip);
        });
        Manager<WaitLineManager>(managers, setUp: line =>
        {
            line.waitPoints = waitPoints;
            line.parkingZoneEntry = parkingZoneEntry;
            line.passengerParent = passengers;
            line.passengerCountText = counter;
            line.waitingPassengerPrefab = Assets.Load<SceneObject>(PassengerTemplate.Path)!.GetComponent<WaitingPassenger>()!;
        });
        Manager<EnvironmentManager>(managers, setUp: e =>
        {
            (e.topRoad, e.rightRoad, e.bottomRoad, e.leftRoad) = (road.Top, road.Right, road.Bottom, road.Left);
            (e.topRightPathPoint, e.bottomRightPathPoint, e.bottomLeftPathPoint, e.topLeftPathPoint) = (road.TopRight, road.BottomRight, road.BottomLeft, road.TopLeft);
            e.exitPathPoint = road.Exit;
        });
        Manager<RoadTraffic>(managers);
        // The spread runs the lazy sequence once and stores the assets in the order GameSounds
        // lists them.
        Manager<SfxManager>(managers, setUp: sfx => sfx.sfxAssets = [.. GameSounds.Effects()]);
        Manager<DataManager>(managers, setUp: data => data.lstItem = [Assets.Load<ItemData>(Items.CoinPath)!]);

        var screens = PlayScreenLayout.Build(ScreenLayer());
        // The win popup belongs to the screens but its confetti lives in the world, so the two can
        // be joined only after both are built.
        screens.Gui.winPopup.confetti = Effects.Confetti(world, ConfettiSpot);
        DeveloperTools.Build(screens);
        // Goes on the camera's parent, the rig, so that the controller sits on the object that
        // carries the tilt.
        Manager<CameraController>(camera.Object.Transform.Parent!, own: false, setUp: c =>
        {
            c.bottomRoad = road.Bottom;
            c.bottomUIElement = screens.BottomUIElement;
        });
        Manager<InputManager>(screens.Street, own: false, setUp: input =>
        {
            input.touchEffectPrefab = TouchEffect.Template;
            input.guiCamera = camera;
        });
    }

    /// <summary>Adds a manager on an object of its own under <paramref name="parent"/>, or on the parent itself.</summary>
    static T Manager<T>(Transform parent, Action<T>? setUp = null, bool own = true) where T : SceneComponent, new()
    {
        // With own set, the object is named after the type; otherwise the component joins the
        // parent object. As setUp runs after AddComponent returns, code that a component runs
        // while being added can't count on those fields.
        var o = own ? new SceneObject(typeof(T).Name, parent) : parent.Object;
        var manager = o.AddComponent<T>();
        setUp?.Invoke(manager);
        return manager;
    }

    /// <summary>The screen-space canvas that the play screen and its popups are laid out on.</summary>
    static UiRect ScreenLayer()
    {
        var o = SceneObject.CreateUi("PlayCanvas");
        o.AddComponent<Canvas>();
        o.Rect.Fill();
        return o.Rect;
    }

    static Camera Camera(Transform world)
    {
        var rig = new SceneObject("CameraRig", world);
        rig.Transform.Position = RigOrigin;
        rig.Transform.Rotation = Angles.FromEuler(CameraPitch, 0, 0);
        // The tag needs the namespace in front because plain Camera in an expression would mean
        // the method of that name in this class.
        var o = new SceneObject("MainCamera", rig.Transform) { Tag = Engine.Camera.MainTag };
        var camera = o.AddComponent<Camera>();
        camera.FieldOfView = CameraFieldOfView;
        camera.Near = 1;
        camera.Far = 250;
        camera.ClearColor = Color.FromHex("9FC97A");
        return camera;
    }

    static void Sun(Transform world)
    {
        var o = new SceneObject("Sun", world);
        o.Transform.Rotation = Angles.FromEuler(SunAngles);
        var sun = o.AddComponent<Sun>();
        sun.Color = new Color(1.1f, 1.05f, 0.95f);
        sun.Ambient = new Color(0.46f, 0.5f, 0.58f);
        // The shadow area is centred a little up the screen from the world's origin; scenery moved
        // far from there needs this focus and radius checked.
        sun.ShadowFocus = new Vector3(0, 0, 4);
        sun.ShadowRadius = 34;
    }
}
