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
}
