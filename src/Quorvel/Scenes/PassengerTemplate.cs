/*
 * Registers the passenger template and builds it on request. Build places the figure rig under the
 * root, adds the WaitingPassenger component and fills in its references to the meshes, animator
 * and emotion particles. The animator takes its states from Moves, which is made once by
 * BuildMoves and shared.
 */
using System.Numerics;
using Engine;

namespace Quorvel;

/// <summary>The passenger template: the art's figure rig, its little animations and its emotion burst.</summary>
static class PassengerTemplate
{
    public const string Path = "Passengers/Passenger";

    /// <summary>Figures a little larger than life beside the cars, so that the line can be read at a glance.</summary>
    const float FigureScale = 1.8f;

    /// <summary>
    /// Made at the first Build and reused after that, so a change to this controller affects every
    /// figure that uses it.
    /// </summary>
    static readonly Lazy<AnimatorController> Moves = new(BuildMoves);

    public static void Register() => Assets.RegisterTemplate(Path, Build);

    static void Build(SceneObject root)
    {
        var rig = Models.Place("Passengers/Rig", root.Transform, Vector3.Zero, scale: new Vector3(FigureScale));
        rig.Name = "Figure";
        // Reaches just the objects that exist now; the emotion burst added below gets the same
        // layer from Effects.
        Models.SetLayer(root, Layers.IgnoreRaycast);
        var passenger = root.AddComponent<WaitingPassenger>();
        passenger.modelMesh = rig.Transform.Find("Body")!.Object.GetComponent<MeshRenderer>()!;
        // The animator sits on the rig because the clips name its parts, such as "Body" and
        // "LegLeft"; renaming a part in the art breaks them.
        var animator = rig.AddComponent<Animator>();
        animator.Controller = Moves.Value;
        passenger.animator = animator;
        // The burst hangs from the unscaled root, so its height is multiplied by hand: 1.45 times
        // 1.8 puts it 2.61 units up.
        passenger.emotionParticle = Effects.Emotion(root.Transform, new Vector3(0, 1.45f * FigureScale, 0));
        // The heart comes first and is also the material the burst starts with.
        passenger.emotionParticleMaterials = [Models.Material("Materials/EmoteHeart"), Models.Material("Materials/EmoteSurprise")];
        passenger.partRenderers = [.. rig.GetComponentsInChildren<MeshRenderer>(includeInactive: true)];
    }

    /// <summary>Standing with a slight breath, running with swinging limbs, and a wave of the right arm.</summary>
    static AnimatorController BuildMoves()
    {
        var controller = new AnimatorController();
        var idle = controller.AddState("idle", Clip.Build("idle", 1.6f, c => c
            .Scale("Body", (0, Vector3.One), (0.8f, new Vector3(1.03f, 0.97f, 1.03f)), (1.6f, Vector3.One))
            .Euler("Head", (0, Vector3.Zero), (0.8f, new Vector3(4, 0, 0)), (1.6f, Vector3.Zero)), loop: true));
        // Each limb ends on its starting angle so that the loop has no jump, and each arm swings
        // against the leg on its side.
        var run = controller.AddState("run", Clip.Build("run", 0.4f, c => c
            .Euler("LegLeft", (0, new Vector3(35, 0, 0)), (0.2f, new Vector3(-35, 0, 0)), (0.4f, new Vector3(35, 0, 0)))
            .Euler("LegRight", (0, new Vector3(-35, 0, 0)), (0.2f, new Vector3(35, 0, 0)), (0.4f, new Vector3(-35, 0, 0)))
            .Euler("ArmLeft", (0, new Vector3(-40, 0, 0)), (0.2f, new Vector3(40, 0, 0)), (0.4f, new Vector3(-40, 0, 0)))
            .Euler("ArmRight", (0, new Vector3(40, 0, 0)), (0.2f, new Vector3(-40, 0, 0)), (0.4f, new Vector3(40, 0, 0))), loop: true));
        var wave = controller.AddState("wave", Clip.Build("wave", 1.0f, c => c
            .Euler("ArmRight", (0, Vector3.Zero), (0.15f, new Vector3(0, 0, 150)), (0.35f, new Vector3(0, 0, 120)), (0.55f, new Vector3(0, 0, 150)),
                (0.75f, new Vector3(0, 0, 120)), (1.0f, Vector3.Zero))
            .Euler("Head", (0, Vector3.Zero), (0.3f, new Vector3(0, 0, -8)), (1.0f, Vector3.Zero))));
        // Running cuts a wave short, but no transition leads from run to wave, so a figure has to
        // be idle before it can wave. The parameter names must match those the passenger code
        // sets.
        idle.To(run).WhenTrue("running");
        wave.To(run).WhenTrue("running");
        run.To(idle).WhenFalse("running");
        idle.To(wave).OnTrigger("wave");
        // The wave clip doesn't loop; leaving at its end returns the figure to idle with the arm
        // already down.
        wave.To(idle).AtExitTime(1);
        return controller;
    }
}
