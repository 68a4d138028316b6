using Engine;
using Engine.UI;

namespace Game.Scripts.Gravity;

/// <summary>
/// The base's gravity button: each press asks the character's gravity for its test switch, towards
/// <see cref="away"/> from the usual floor and back down from anywhere else, so the same button also brings
/// the character home.
/// </summary>
public class GravitySwitchButton : SceneComponent
{
    public Button button;
    public CharacterGravity characterGravity;
    public GravityType away = GravityType.Left;

    private Action _press;

    protected override void OnEnable()
    {
        _press ??= Press;
        button.OnClick.AddListener(_press);
    }

    protected override void OnDisable() => button.OnClick.RemoveListener(_press);

    public void Press()
    {
        // A press while a switch runs is ignored: the pull keeps the way it is going.
        if (characterGravity.IsProcessSwitching) return;
        characterGravity.testGravity = characterGravity.CurrentGravityType == GravityType.Down ? away : GravityType.Down;
        characterGravity.SwitchGravity();
    }
}
