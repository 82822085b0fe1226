/*
 * Lets Subject share SubjectBase with value-carrying streams by passing Unit.Default to Notify,
 * which ignores it; the constant hash code agrees with an equality that always holds.
 */
namespace Ombrix.RxSystem;

/// <summary>A value without content: every <see cref="Unit"/> is the same.</summary>
public readonly struct Unit : IEquatable<Unit>
{
    static readonly Unit m_default = new();

    public static Unit Default => m_default;

    public static bool operator ==(Unit left, Unit right) => true;

    public static bool operator !=(Unit left, Unit right) => false;

    public bool Equals(Unit other) => true;

    public override bool Equals(object? obj) => obj is Unit;

    public override int GetHashCode() => 0;

    public override string ToString() => "()";
}
