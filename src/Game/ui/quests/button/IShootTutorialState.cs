namespace Game.QuestsModule.Buttons;

/// <summary>What the finger hint needs of the tutorial: whether the shoot tutorial is done, and when it gets done.</summary>
public interface IShootTutorialState
{
    bool IsCompliteShootTutorial();

    event Action OnFirstStepComplited;
}
