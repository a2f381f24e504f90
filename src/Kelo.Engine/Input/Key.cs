namespace Kelo.Engine.Input;

/// <summary>The keys that mean something other than their text. The window maps each system's shortcuts to the last four.</summary>
public enum Key
{
    None,
    Enter,
    Escape,
    Tab,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    SelectAll,
    Copy,
    Cut,
    Paste,
}
