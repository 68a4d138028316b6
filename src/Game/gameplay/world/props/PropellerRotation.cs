using System.Collections;
using System.Numerics;
using Engine;

namespace Game.Gameplay.World;

/// <summary>A propeller that spins about its own up axis in short bursts.</summary>
public class PropellerRotation : SceneComponent
{
    // Set by the level.
    internal float rotationSpeed = 1000f;
    internal float rotationDuration = 2f;

    internal bool isRotating;

    public bool IsRotating => isRotating;

    protected override void Update()
    {
        if (isRotating)
            Transform.Rotate(Vector3.UnitY, rotationSpeed * Time.DeltaTime);
    }

    /// <summary>Starts a burst; a call during one does nothing.</summary>
    public void StartRotation()
    {
        if (!isRotating)
            StartRoutine(Burst());
    }

    private IEnumerator Burst()
    {
        isRotating = true;
        yield return new WaitForSeconds(rotationDuration);
        isRotating = false;
    }
}
