using Engine;
using Vantor;

namespace Game.Scripts.Level;

/// <summary>A deadly block of the obstacle area: the character touching it buzzes and is sent back to the area's start.</summary>
public class KillBlock : SceneComponent
{
    public const string CharacterLayer = "Character";
    public const long VibrateMilliseconds = 200;

    /// <summary>Shared by every kill block: any teleport system listening sends the character back.</summary>
    public static event Action OnKill;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Layer != LayerMask.NameToLayer(CharacterLayer)) return;
        Vibration.Vibrate(VibrateMilliseconds);
        OnKill?.Invoke();
    }

    internal static void ResetStatics() => OnKill = null;
}
