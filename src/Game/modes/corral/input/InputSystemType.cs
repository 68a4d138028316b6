namespace Game.Scripts.InputSystems;

/// <summary>Where the character's input comes from right now.</summary>
public enum InputSystemType
{
    None = 0,
    Mobile = 1,
    KeyboardMouse = 2,
    Gamepad = 3,
}
