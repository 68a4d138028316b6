using Engine;
using Game.Core;
using Game.Services;

namespace BrantelFramework;

/// <summary>
/// A trigger volume of a level that reports the player passing through it, at most every two seconds of
/// real time and, when one-time, once ever (its flag kept in the save data). The report goes through the
/// game's analytics service as the "analytic_trigger" event with its id.
/// </summary>
public class AnalyticTrigger : SceneComponent
{
    // Set in the scene.
    internal string id;
    internal bool oneTime = true;

    private float _lastActivationTime;
    private readonly float _cooldown = 2f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player"))
            return;
        var saver = GlobalData.Instance.Saver;
        if (oneTime && saver.TryGetBool(id, out bool sent) && sent)
            return;
        float now = Time.RealtimeSinceStartup;
        if (_cooldown < now - _lastActivationTime)
        {
            _lastActivationTime = now;
            SendEvent();
        }
    }

    public void SendEvent()
    {
        var analytics = ServiceLocator.Get<GameAnalyticService>();
        if (analytics != null)
            analytics.TriggerEvent(id);
        if (!oneTime)
            return;
        GlobalData.Instance.Saver.SetBool(id, true);
        Destroy(SceneObject);
    }
}
