namespace Engine;

public enum Key
{
    None,
    Up,
    Down,
    Left,
    Right,
    Escape,
    Enter,
    Space,
    Backspace,
    Tab,
    Digit2,
    Digit3,
    A,

    /// <summary>The secondary pointer button, for tools and examples; play uses the primary one only.</summary>
    SecondaryPointer,
}
