using Engine;

namespace BrantelFramework;

/// <summary>
/// Checks a condition when enabled and then every <c>refreshCooldown</c> seconds of scaled time, raising
/// one of its two callbacks with the answer. With <c>disableIfFalse</c>, a false answer also deactivates
/// the object, which ends the checks until it is activated again.
/// </summary>
public class ConditionListener : SceneComponent
{
    public Action OnConditionTrue;
    public Action OnConditionFalse;
    internal ScriptableCondition condition;
    internal float refreshCooldown;
    internal bool disableIfFalse;
    private float _timer;

    protected override void OnEnable() => Check();

    protected override void Update()
    {
        _timer += Time.DeltaTime;
        if (_timer < refreshCooldown)
            return;
        Check();
        _timer = 0f;
    }

    private void Check()
    {
        if (condition == null)
            return;
        if (condition.Get())
        {
            OnConditionTrue?.Invoke();
            return;
        }
        OnConditionFalse?.Invoke();
        if (disableIfFalse)
            SceneObject.SetActive(false);
    }
}
