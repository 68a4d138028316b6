using Engine;

namespace Game.Gameplay.Player;

/// <summary>The level's exit as the tutorial knows it: a marker over it that the all-parts step lights up.</summary>
public class TutorialEndGamePortal : SceneComponent
{
    // Set by the level.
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
}
