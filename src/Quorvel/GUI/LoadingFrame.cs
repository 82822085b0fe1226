using Engine;

namespace Quorvel;

/// <summary>Names the frame of a loading view; it has no behaviour of its own.</summary>
public sealed class LoadingFrame : SceneComponent;
