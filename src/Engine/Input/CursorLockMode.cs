namespace Engine;

public enum CursorLockMode
{
    None,
    /// <summary>Held at the window centre and hidden; only its movement counts.</summary>
    Locked,
    /// <summary>Kept inside the window.</summary>
    Confined,
}
