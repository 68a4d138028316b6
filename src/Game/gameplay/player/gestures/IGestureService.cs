using Game.Core;

namespace Game.Gameplay.Player;

/// <summary>Recognises the two-finger twist and hands it to subscribers once every filter has approved it.</summary>
public interface IGestureService : IUpdatable
{
    event Action<Gesture> OnTwistGestureDetected;

    void RegisterFilter(IGestureFilter filter);

    void UnRegisterFilter(IGestureFilter filter);
}
