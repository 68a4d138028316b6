using Engine;

namespace Game.Gameplay.Player;

/// <summary>Sits on the dash's trigger and hands each touch to the dash, whose object holds no collider.</summary>
public sealed class DashTouchRelay : SceneComponent
{
    public PlayerSpeedAbitity _ability;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_ability != null) _ability.OnDashTouched(other);
    }
}
