namespace Engine;

/// <summary>
/// Plays the states of an <see cref="AnimatorController"/> on its object and children. The engine advances it
/// once a frame by the game's time step times <see cref="Speed"/>; a caller may also drive it with
/// <see cref="Update"/>. Parameters steer its transitions; a trigger waits until a transition uses it.
/// </summary>
public sealed class Animator : SceneComponent
{
    const uint FnvOffset = 2166136261;
    const uint FnvPrime = 16777619;

    AnimatorParameters parameters = new();
    AnimatorBindings bindings = new();
    LayerPlayback[] layers = [];

    public AnimatorController? Controller;
    public float Speed = 1;

    /// <summary>A stable number for a state or parameter name, the same in every run.</summary>
    public static int Hash(string name)
    {
        uint hash = FnvOffset;
        foreach (char c in name)
            hash = (hash ^ c) * FnvPrime;
        return unchecked((int)hash);
    }

    public AnimatorState? CurrentState => Layer(0).State;

    /// <summary>How far the first layer's state has played: 1 per run through its clip, growing on while it loops.</summary>
    public float CurrentStateNormalizedTime => Layer(0) is { State: { } state } playback ? playback.Time / state.Clip.Length : 0;

    public void Play(string state, int layer = 0, float normalizedTime = 0) => Play(Hash(state), layer, normalizedTime);

    public void Play(int stateHash, int layer = 0, float normalizedTime = 0)
    {
        var state = Controller?.Find(layer, stateHash);
        if (state == null)
        {
            Log.Warning($"Animator has no state {stateHash} on layer {layer}", Object);
            return;
        }
        Layers()[layer] = new LayerPlayback(state, normalizedTime * state.Clip.Length);
    }

    public void SetFloat(string name, float value) => parameters.SetFloat(Hash(name), value);
    public void SetFloat(int hash, float value) => parameters.SetFloat(hash, value);
    public float GetFloat(string name) => parameters.GetFloat(Hash(name));
    public void SetBool(string name, bool value) => parameters.SetBool(Hash(name), value);
    public void SetBool(int hash, bool value) => parameters.SetBool(hash, value);
    public bool GetBool(string name) => parameters.GetBool(Hash(name));
    public void SetTrigger(string name) => parameters.SetTrigger(Hash(name));
    public void SetTrigger(int hash) => parameters.SetTrigger(hash);

    /// <summary>
    /// Advances every layer by <paramref name="step"/> seconds times the speeds, takes the transitions that are
    /// due and applies the pose. A step of 0 applies the pose at once and changes no state.
    /// </summary>
    public void Update(float step)
    {
        if (Controller == null)
            return;
        bindings.BindAll(Transform, Controller);
        var playing = Layers();
        for (int i = 0; i < playing.Length; i++)
        {
            var playback = playing[i];
            if (playback.State == null)
                continue;
            if (step != 0)
                playing[i] = playback = Advance(playback, step);
            Apply(playback.State!.Clip, playback.Time);
        }
    }

    LayerPlayback Advance(LayerPlayback playback, float step)
    {
        var state = playback.State!;
        float time = playback.Time + step * Speed * state.Speed;
        foreach (var transition in state.Transitions)
            if (transition.TryTake(parameters, time / state.Clip.Length))
                return new LayerPlayback(transition.Target, 0);
        return playback with { Time = time };
    }

    void Apply(Clip clip, float time)
    {
        float local = clip.LocalTime(time);
        // By index: a foreach over the read-only list would allocate an enumerator for every clip every frame.
        var tracks = clip.Tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            var target = bindings.Find(Transform, track.Path);
            if (target == null)
                continue;
            var value = track.Sample(local);
            switch (track.Property)
            {
                case AnimatedProperty.LocalPosition:
                    target.LocalPosition = value;
                    break;
                case AnimatedProperty.LocalEuler:
                    target.LocalEuler = value;
                    break;
                case AnimatedProperty.LocalScale:
                    target.LocalScale = value;
                    break;
            }
        }
    }

    LayerPlayback Layer(int layer) => layer < Layers().Length ? layers[layer] : default;

    /// <summary>The playback of each layer, starting in the layer's first state when the controller is first seen.</summary>
    LayerPlayback[] Layers()
    {
        int count = Controller?.LayerCount ?? 0;
        if (layers.Length != count)
        {
            var grown = new LayerPlayback[count];
            for (int i = 0; i < count; i++)
                grown[i] = i < layers.Length ? layers[i] : new LayerPlayback(Controller!.States(i).FirstOrDefault(), 0);
            layers = grown;
        }
        return layers;
    }
}
