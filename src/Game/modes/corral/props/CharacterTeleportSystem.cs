using Engine;

namespace Game.Scripts.Level;

/// <summary>Moves the character to a point: its rotation, speed and gravity stay as they were.</summary>
public class CharacterTeleportSystem : SceneComponent
{
    public Transform character;
    public Transform teleportPointParkour;

    private Action _toParkour;

    protected override void OnEnable()
    {
        _toParkour ??= TeleportToParkour;
        KillBlock.OnKill += _toParkour;
    }

    protected override void OnDisable() => KillBlock.OnKill -= _toParkour;

    public void TeleportTo(Transform target)
    {
        if (character == null || target == null) return;
        character.Position = target.Position;
    }

    public void TeleportToParkour() => character.Position = teleportPointParkour.Position;
}
