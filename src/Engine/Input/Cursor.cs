namespace Engine;

/// <summary>The pointer's visibility and lock, applied by the desktop backend each frame.</summary>
public static class Cursor
{
    private static InputState S => EngineWorld.Current.InputState;

    public static bool Visible
    {
        get => S.CursorVisible;
        set => S.CursorVisible = value;
    }

    public static CursorLockMode LockState
    {
        get => S.CursorLock;
        set => S.CursorLock = value;
    }
}
