using Engine;

namespace Quorvel;

/// <summary>
/// Releases a queue of cars into the jam one at a time: only the car at the mouth is in play, and the next rolls
/// out when it leaves. The sign shows the colour of the car that comes out next, the counter how many wait inside.
/// </summary>
public sealed class CarTunnel : SceneComponent
{
    public List<CarController> cars = [];
    public Transform tunnelStart = null!;
    public Transform tunnelExit = null!;
    public float tunnelSpeed = 1;
    public SceneObject? freeSpaceMarker;
    public MeshRenderer? tunnelMeshRenderer;
    public int nextCarSignArrowMaterialIndex = 1;
    public Material? transparentMaterial;
    public Text? carCountText;

    static readonly string[] SignMaterialPaths =
    [
        "CharacterMaterials/RedCharacter", "CharacterMaterials/BlueCharacter", "CharacterMaterials/GreenCharacter",
        "CharacterMaterials/YellowCharacter", "CharacterMaterials/PurpleCharacter", "CharacterMaterials/OrangeCharacter",
        "CharacterMaterials/PinkCharacter", "CharacterMaterials/NavyCharacter",
    ];

    public List<CarController> Cars => cars;

    protected override void OnCreate()
    {
        for (int i = 0; i < cars.Count; i++)
        {
            int index = i;
            cars[i].OnMoveToParkingLot += () => Release(index);
        }
    }

    protected override void OnStart()
    {
        var rotation = Transform.Rotation;
        for (int i = 0; i < cars.Count; i++)
        {
            var car = cars[i];
            car.Transform.Position = i == 0 ? tunnelExit.Position : tunnelStart.Position;
            car.Transform.Rotation = rotation;
            if (i > 0)
                car.Object.SetActive(false);
        }
        ShowSign(1);
        ShowCount(cars.Count - 1);
        freeSpaceMarker?.SetActive(false);
    }

    void Release(int index)
    {
        if (index + 1 < cars.Count)
        {
            var next = cars[index + 1];
            next.Object.SetActive(true);
            next.IsInteractable = false;
            next.Transform.MoveTo(tunnelExit.Position, tunnelSpeed).OnComplete(() => next.IsInteractable = true);
        }
        ShowSign(index + 2);
        ShowCount(Math.Max(0, cars.Count - index - 2));
    }

    void ShowSign(int carIndex)
    {
        if (tunnelMeshRenderer == null)
            return;
        var material = carIndex < cars.Count ? Assets.Load<Material>(SignMaterialPaths[(int)cars[carIndex].colorType]) : transparentMaterial;
        var materials = tunnelMeshRenderer.Materials.ToArray();
        if (nextCarSignArrowMaterialIndex < materials.Length && material != null)
            materials[nextCarSignArrowMaterialIndex] = material;
        tunnelMeshRenderer.Materials = materials;
    }

    void ShowCount(int count)
    {
        if (carCountText != null)
            carCountText.Value = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Cars still inside, for the screens and tests.</summary>
    public int WaitingCount => carCountText == null ? 0 : int.Parse(carCountText.Value, System.Globalization.CultureInfo.InvariantCulture);
}
