using Engine;

namespace Game.Gameplay.Player;

/// <summary>
/// A body part lying in the level, waiting to be picked up. Only the part a body needs when it drops a part
/// is here so far: whether the part came with the level or was dropped by a body.
/// </summary>
public class BodyPartOnGround : SceneComponent
{
    private bool _isOriginalPart = true;

    /// <summary>False for a part a body dropped: picking it up does not spawn a replacement.</summary>
    public bool IsOriginalPart => _isOriginalPart;

    public void MarkAsDropped() => _isOriginalPart = false;
}
