namespace Engine;

/// <summary>A key of a <see cref="Curve"/>: a value at a time, with the slopes in which the curve arrives and leaves.</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0, float OutTangent = 0);
