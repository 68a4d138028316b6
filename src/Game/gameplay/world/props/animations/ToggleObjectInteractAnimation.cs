namespace Game.Gameplay.World;

/// <summary>Switches an object on or off; a reset switches it once more, whether or not it was played.</summary>
public class ToggleObjectInteractAnimation : BaseInteractAnimation
{
    public Engine.SceneObject target;

    protected override void PlayInternal()
    {
        Flip();
        Finish();
    }

    public override void ResetAnimation()
    {
        isPlaying = false;
        hasPlayed = false;
        Flip();
    }

    private void Flip()
    {
        if (target != null)
            target.SetActive(!target.ActiveSelf);
    }
}
