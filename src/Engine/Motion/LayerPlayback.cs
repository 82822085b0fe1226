namespace Engine;

/// <summary>Where one layer of an animator stands: its state and the seconds it has played.</summary>
readonly record struct LayerPlayback(AnimatorState? State, float Time);
