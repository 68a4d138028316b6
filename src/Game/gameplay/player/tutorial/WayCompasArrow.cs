using System.Numerics;
using Engine;

namespace Game.Gameplay.Player;

/// <summary>
/// The arrow over the player's head that points the tutorial's way: at the part to take, or at the exit once
/// the body is whole. It turns only about the vertical, so it reads the same from any camera height.
/// </summary>
public class WayCompasArrow : SceneComponent
{
    // Set by the player's template. The arrow's model points along its local up and is laid flat here.
    internal Transform _arrow;
    internal Transform _target;
    internal bool _isCanMoveArrow;

    private static readonly Quaternion LayFlat = QuaternionUtil.AngleAxis(90f, Vector3.UnitX);

    public bool IsShown => _isCanMoveArrow;

    public Transform Target => _target;

    public void ShowArrow()
    {
        _isCanMoveArrow = true;
        if (_arrow != null)
            _arrow.SceneObject.SetActive(true);
    }

    public void HideArrow()
    {
        _isCanMoveArrow = false;
        if (_arrow != null)
            _arrow.SceneObject.SetActive(false);
    }

    public void SetTarget(Transform target) => _target = target;

    protected override void Update()
    {
        if (!_isCanMoveArrow || _target == null || _arrow == null)
            return;
        var direction = _target.Position - _arrow.Position;
        direction.Y = 0f;
        if (direction.LengthSquared() < 1e-6f)
            return;
        _arrow.Rotation = QuaternionUtil.LookRotation(Vector3.Normalize(direction), Vector3.UnitY) * LayFlat;
    }
}
