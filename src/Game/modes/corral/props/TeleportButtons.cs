using Engine;
using Engine.UI;
using Game.Scripts.Sounds;
using Vantor;

namespace Game.Scripts.Level;

/// <summary>The HUD's two buttons that take the character to the obstacle area and back to the base.</summary>
public class TeleportButtons : SceneComponent
{
    public const string AppearSound = "SFX_appear";

    public Button buttonParkour;
    public Button buttonBase;
    public Transform teleportPointParkour;
    public Transform teleportPointBase;
    public CharacterTeleportSystem teleportSystem;

    protected override void Start()
    {
        buttonParkour.OnClick.AddListener(() => Teleport(teleportPointParkour));
        buttonBase.OnClick.AddListener(() => Teleport(teleportPointBase));
    }

    private void Teleport(Transform point)
    {
        teleportSystem.TeleportTo(point);
        SoundsController.PlaySoundInStreamGroup(AppearSound, StreamGroup.FX);
    }
}
