/*
 * Sets the position each frame from the recorded start plus a sine offset, so the bob cannot
 * drift, while the spin is added onto the current rotation. Anything else that moves the object
 * after Start is overwritten while this is active.
 */
using System.Numerics;
using Engine;

namespace Game.Gameplay.World;

/// <summary>Bobs a reward visual up and down about where it started and spins it.</summary>
public class FloatingRotator : SceneComponent
{
    internal bool isActive = true;
    internal float floatHeight = 0.2f;
    internal float floatSpeed = 2f;
    internal Vector3 rotationAxis = Vector3.UnitY;
    internal float rotationSpeed = 100f;
    internal Vector3 startPos;

    private float startTime;

    protected override void Start()
    {
        startPos = Transform.Position;
        // Measuring from here makes the sine begin at 0, so the visual starts without a jump.
        startTime = Time.GameTime;
    }

    protected override void OnEnable() => isActive = true;

    protected override void OnDisable() => isActive = false;

    protected override void Update()
    {
        if (!isActive)
            return;
        float t = Time.GameTime - startTime;
        Transform.Position = startPos + new Vector3(0f, floatHeight * MathF.Sin(t * floatSpeed), 0f);
        // Normalizing a zero axis would give NaN and ruin the rotation, so such an axis means
        // bobbing only.
        if (rotationAxis.Length() <= 0.00001f)
            return;
        var axis = Vector3.Normalize(rotationAxis);
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(axis, rotationSpeed * Time.DeltaTime * MathF.PI / 180f);
    }
}
