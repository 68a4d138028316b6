using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Scripts.InputSystems;

/// <summary>
/// The on-screen controls: the stick (a push past <see cref="TARGET_VALUE"/> on an axis counts as a full one),
/// the jump and sprint buttons and the button that centres the camera.
/// </summary>
public class UiInputSystem : SceneComponent, IInputSystem
{
    public const float TARGET_VALUE = 0.3f;

    public OnScreenStick _joystick;
    public Button _jumpButton;
    public Button _sprintButton;
    public Button _centerCameraButton;

    private Action<PointerEventData> _jumpDown;
    private Action<PointerEventData> _sprintDown;
    private Action<PointerEventData> _sprintUp;

    public Button CenterCameraButton => _centerCameraButton;

    public Vector2 MovementInput
    {
        get
        {
            if (_joystick == null) return Vector2.Zero;
            var stick = _joystick.Output;
            return new Vector2(Snap(stick.X), Snap(stick.Y));
        }
    }

    /// <summary>Never held: the jump button only presses, so it alone never makes the touch source current.</summary>
    public bool JumpInput => false;

    public bool SprintInput { get; private set; }

    public event Action OnJumpInput;

    public InputSystemType InputSystemType => InputSystemType.Mobile;

    protected override void Awake()
    {
        _jumpDown = _ => OnJumpInput?.Invoke();
        _sprintDown = _ => SprintInput = true;
        _sprintUp = _ => SprintInput = false;
        if (_jumpButton != null) _jumpButton.SceneObject.AddComponent<EventTrigger>().AddListener(EventTriggerType.PointerDown, _jumpDown);
        if (_sprintButton == null) return;
        var sprint = _sprintButton.SceneObject.AddComponent<EventTrigger>();
        sprint.AddListener(EventTriggerType.PointerDown, _sprintDown);
        sprint.AddListener(EventTriggerType.PointerUp, _sprintUp);
    }

    public void ShowHideInputElements(bool show)
    {
        if (_joystick != null) _joystick.SceneObject.SetActive(show);
        if (_jumpButton != null) _jumpButton.SceneObject.SetActive(show);
        if (_sprintButton != null) _sprintButton.SceneObject.SetActive(show);
        if (_centerCameraButton != null) _centerCameraButton.SceneObject.SetActive(show);
    }

    public void ResetInput() => SprintInput = false;

    private static float Snap(float value) => value > TARGET_VALUE ? 1f : value < -TARGET_VALUE ? -1f : value;
}
