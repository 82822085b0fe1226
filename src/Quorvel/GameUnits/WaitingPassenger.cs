/*
 * Animates a passenger with routines. Init sets the colour, OnStart begins an endless waving loop,
 * and Move and MoveToSeat run walks beside it, each built from Walk and ending in the caller's
 * callback. A new move does not stop an earlier one, so callers must wait for the callback, or
 * both would write the same transform.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace Quorvel;

/// <summary>One passenger of the wait line: walks to places and seats, waves now and then, and shows a feeling.</summary>
public sealed class WaitingPassenger : SceneComponent
{
    const float MinWaveSeconds = 2;
    const float MaxWaveSeconds = 10;
    static readonly int Running = Animator.Hash("running");
    static readonly int Wave = Animator.Hash("wave");

    public MeshRenderer modelMesh = null!;
    public Animator? animator;
    public ParticleSystem? emotionParticle;
    public List<Material> emotionParticleMaterials = [];

    /// <summary>Every part of the figure, all painted in the passenger's colour.</summary>
    public List<MeshRenderer> partRenderers = [];

    public ColorType ColorType { get; private set; }

    public void Init(ColorType colorType)
    {
        ColorType = colorType;
        // The colour is recorded even when the table has no material for it; only the painting is
        // skipped.
        var material = ColorTable.Row(colorType).CharacterMaterial;
        if (material == null)
            return;
        // Distinct keeps modelMesh from being painted twice if it is also listed among the parts.
        // Only the first material is replaced, the rest stay as they are.
        foreach (var renderer in partRenderers.Append(modelMesh).Distinct())
            if (renderer.Materials.Length > 0)
                renderer.Materials = [material, .. renderer.Materials.Skip(1)];
    }

    protected override void OnStart() => StartRoutine(WaveNowAndThen());

    IEnumerator WaveNowAndThen()
    {
        // One wait object serves the whole loop and gets a new length before each yield, from 2 up
        // to just under 10 seconds.
        var wait = new WaitSeconds(0);
        while (true)
        {
            wait.Seconds = MinWaveSeconds + (float)Random.Shared.NextDouble() * (MaxWaveSeconds - MinWaveSeconds);
            yield return wait;
            animator?.SetTrigger(Wave);
        }
    }

    public void Move(Transform target, float duration, Action onComplete) => StartRoutine(MoveRoutine(target, duration, onComplete));

    IEnumerator MoveRoutine(Transform target, float duration, Action onComplete)
    {
        animator?.SetBool(Running, true);
        yield return Walk(target, duration, turn: true);
        // Running is cleared before the callback, so a callback that starts another move does not
        // have its running animation switched off again.
        animator?.SetBool(Running, false);
        onComplete();
    }

    public void MoveToSeat(Transform startPosition, Transform pickUpPosition, Transform targetSeat, float duration, Action onComplete)
        => StartRoutine(MoveToSeatRoutine(startPosition, pickUpPosition, targetSeat, duration, onComplete));

    /// <summary>
    /// Each of the three legs gets a third of the time whatever its length, so a duration of 3
    /// means one second per leg and longer legs look faster. The last leg does not turn, so the
    /// figure keeps the rotation it had at the pick-up point.
    /// </summary>
    IEnumerator MoveToSeatRoutine(Transform startPosition, Transform pickUpPosition, Transform targetSeat, float duration, Action onComplete)
    {
        animator?.SetBool(Running, true);
        yield return Walk(startPosition, duration / 3, turn: true);
        yield return Walk(pickUpPosition, duration / 3, turn: true);
        yield return Walk(targetSeat, duration / 3, turn: false);
        animator?.SetBool(Running, false);
        onComplete();
    }

    /// <summary>Walks to the target's current position; the walk ends one frame after arriving.</summary>
    IEnumerator Walk(Transform target, float duration, bool turn)
    {
        // The start is fixed but the target is read again each frame, so a moving target is still
        // reached. A duration of zero or less skips the loop, which avoids the division and leaves
        // the figure where it stands.
        var startPosition = Transform.Position;
        var startRotation = Transform.Rotation;
        float elapsed = 0;
        while (elapsed < duration)
        {
            elapsed += Clock.DeltaTime;
            // The clamp stops a long last frame from overshooting: 1.1 of 1.0 seconds still gives
            // 1.
            float t = Math.Clamp(elapsed / duration, 0, 1);
            Transform.Position = Vector3.Lerp(startPosition, target.Position, t);
            if (turn)
                Transform.Rotation = Quaternion.Slerp(startRotation, target.Rotation, t);
            yield return null;
        }
    }

    public void ShowEmotion()
    {
        // The empty list must be ruled out here, since indexing it below would throw.
        if (emotionParticle == null || emotionParticleMaterials.Count == 0)
            return;
        emotionParticle.Material = emotionParticleMaterials[Random.Shared.Next(emotionParticleMaterials.Count)];
        emotionParticle.Play();
    }
}
