using Engine;
using Game.Core;

namespace Game.QuestsModule.Quests;

/// <summary>Publishes one event per minute of unpaused play (scaled time), for the stay-in-game quest.</summary>
public class StayInGameTimer : SceneComponent
{
    private const float Minute = 60f;

    private float _currentTime;

    protected override void Awake() => DontDestroyOnLoad(SceneObject);

    protected override void Update()
    {
        _currentTime += Time.DeltaTime;
        if (_currentTime < Minute)
            return;
        _currentTime = 0f;
        EventBus.Execute(new StayOneMinuteInGameEvent());
    }
}
