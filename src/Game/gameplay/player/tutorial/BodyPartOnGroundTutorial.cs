using Engine;
using Game.Core;

namespace Game.Gameplay.Player;

/// <summary>
/// The part the tutorial's first step leads the player to. It stands in the service registry as the current
/// tutorial part for as long as it exists; its taking is announced before the normal pick-up runs.
/// </summary>
public class BodyPartOnGroundTutorial : BodyPartOnGround
{
    // Set by the template.
    internal SceneObject _arrow;

    public bool IsArrowShown => _arrow != null && _arrow.ActiveSelf;

    public void ShowArrow()
    {
        if (_arrow != null)
            _arrow.SetActive(true);
    }

    public void HideArrow()
    {
        if (_arrow != null)
            _arrow.SetActive(false);
    }

    // The registry keeps its first entry, so a part of an earlier round, gone now, is replaced here.
    protected override void OnEnable()
    {
        var current = ServiceLocator.Get<BodyPartOnGroundTutorial>();
        if (ReferenceEquals(current, this))
            return;
        if (!ReferenceEquals(current, null))
            ServiceLocator.RemoveService<BodyPartOnGroundTutorial>();
        ServiceLocator.SetService(this);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(ServiceLocator.Get<BodyPartOnGroundTutorial>(), this))
            ServiceLocator.RemoveService<BodyPartOnGroundTutorial>();
        base.OnDestroy();
    }

    public override void PickUp()
    {
        RaiseTaken();
        base.PickUp();
    }
}
