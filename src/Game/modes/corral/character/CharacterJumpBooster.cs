using Engine;

namespace Game.Scripts.Player;

/// <summary>
/// Raises the jump force for a while. Once a boost has run out the default force is put back on every frame
/// until the next boost, so changes made to the force in between do not last.
/// </summary>
public class CharacterJumpBooster : SceneComponent
{
    public CharacterMovement _characterMovement;
    public float _boosterDuration = 60f;
    public float _boosterRestartDuration = 15f;
    public float _boostedJumpHeight = 6f;

    private float _defaultJumpHeight;

    public Timer Timer { get; private set; }

    public Timer TimerRestart { get; private set; }

    public float BoosterRestartDuration => _boosterRestartDuration;

    protected override void Awake()
    {
        _defaultJumpHeight = _characterMovement.JumpForce;
        Timer = new Timer(_boosterDuration);
        TimerRestart = new Timer(_boosterRestartDuration);
    }

    public void Activate()
    {
        _characterMovement.JumpForce = _boostedJumpHeight;
        Timer.Start();
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (Timer.IsRunning)
        {
            Timer.Update(dt);
            if (Timer.IsCompleted)
            {
                _characterMovement.JumpForce = _defaultJumpHeight;
                TimerRestart.Start();
            }
        }
        if (TimerRestart.IsRunning) TimerRestart.Update(dt);
    }
}
