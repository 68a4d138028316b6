using System.Collections;
using Engine;
using Engine.UI;

namespace Game.QuestsModule.Windows;

/// <summary>
/// Launches stars one after another towards the bar's star. The flight counts as over when the last star
/// has left, not when it lands, so the quest list is rebuilt while the stars are still in the air.
/// </summary>
public class RewardStarsMoveController : SceneComponent
{
    public const float StarIntervalSeconds = 0.3f;

    internal Template _stars;
    internal RectTransform _endPos;

    private Routine _routine;

    public event Action OnEndMoveStars;

    public void MoveStar(int count, Transform startPos, Action finishAction)
        => _routine = StartRoutine(Fly(count, startPos, finishAction));

    protected override void OnDestroy()
    {
        if (_routine != null)
            StopRoutine(_routine);
    }

    private IEnumerator Fly(int count, Transform startPos, Action finishAction)
    {
        for (int i = 0; i < count; i++)
        {
            var star = EngineObject.Instantiate(_stars, Transform);
            var particle = star.GetComponent<RewardStarsParticle>();
            particle._mainObject.Position = WorldPosition(startPos);
            star.SetActive(true);
            particle.MoveTo(_endPos, finishAction);
            yield return new WaitForSeconds(StarIntervalSeconds);
        }
        EventDispatch.Raise(OnEndMoveStars, nameof(OnEndMoveStars));
    }

    // A UI object's transform lags its layout until the rectangle is read.
    private System.Numerics.Vector3 WorldPosition(Transform at)
    {
        if (at == null)
            return Transform.Position;
        var rect = at.SceneObject.GetComponent<RectTransform>();
        return rect != null ? rect.Position : at.Position;
    }
}
