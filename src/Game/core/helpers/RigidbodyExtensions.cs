using Engine;

namespace Game.Core;

public static class RigidbodyExtensions
{
    /// <summary>Holds the body in place while leaving it free to turn.</summary>
    public static void FreezeMovement(this Rigidbody body)
    {
        if (body != null)
            body.Constraints = RigidbodyConstraints.FreezePosition;
    }

    public static void UnfreezeMovement(this Rigidbody body)
    {
        if (body != null)
            body.Constraints = RigidbodyConstraints.None;
    }
}
