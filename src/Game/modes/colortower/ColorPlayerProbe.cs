using System.Numerics;
using Engine;

namespace Game.Modes.ColorTower;

/// <summary>
/// The player's side of a colour race: a short ray down each frame finds the block underfoot and reports
/// the player's row whenever it changes; landing anywhere else counts as off the blocks (row -5).
/// </summary>
public abstract class ColorPlayerProbe : SceneComponent
{
    public const int OffTheBlocks = -5;

    public float GroundedOffset = -0.14f;
    public float GroundedRadius = 0.28f;
    public int GroundLayers = 1;
    public bool Grounded;
    public int y = -1;

    private readonly RaycastHit[] hitBuffer = new RaycastHit[1];
    private Collider lastGround;
    private ColorElement lastBlock;

    protected abstract void RaiseHeightChanged();

    protected override void Update()
    {
        var origin = Transform.Position + new Vector3(0f, -GroundedOffset, 0f);
        bool wasGrounded = Grounded;
        int hits = Physics.RaycastNonAlloc(origin, -Vector3.UnitY, hitBuffer, GroundedRadius, GroundLayers, QueryTriggerInteraction.Ignore);
        Grounded = hits > 0;
        if (!Grounded)
            return;
        var collider = hitBuffer[0].Collider;
        if (!ReferenceEquals(collider, lastGround))
        {
            lastGround = collider;
            lastBlock = collider.SceneObject.Tag == ColorElement.ElementTag ? collider.SceneObject.GetComponent<ColorElement>() : null;
        }
        if (lastBlock != null)
        {
            if (lastBlock.y != y)
            {
                y = lastBlock.y;
                RaiseHeightChanged();
            }
        }
        else if (!wasGrounded)
        {
            y = OffTheBlocks;
            RaiseHeightChanged();
        }
    }
}
