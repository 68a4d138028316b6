using System.Numerics;
using Engine;

namespace Game.Gameplay.Player;

/// <summary>Where an equipped item sits when a body part of one slot carries it.</summary>
[Serializable]
public class ItemEquipPointSettings
{
    public Vector3 Offset;
    public Vector3 Scale = Vector3.One;
    public Vector3 Position;
    public Vector3 Rotation;
    public Transform Parent;
}
