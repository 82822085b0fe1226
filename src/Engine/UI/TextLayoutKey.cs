using System.Numerics;

namespace Engine;

/// <summary>Everything that a text's arranged lines depend on; <see cref="DrawnSize"/> is the size chosen for them.</summary>
readonly record struct TextLayoutKey(string Value, Font? Font, float Size, bool AutoSize, float MinSize, float MaxSize, float LineSpacing, bool Wrap, Vector2 Area, float DrawnSize);
