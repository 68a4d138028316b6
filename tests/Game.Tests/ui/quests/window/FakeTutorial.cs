using Game.QuestsModule.Buttons;

namespace Game.Tests.UI.Quests.Window;

/// <summary>A shoot tutorial the test finishes when it likes.</summary>
internal sealed class FakeTutorial : IShootTutorialState
{
    public bool Done { get; set; }

    public event Action OnFirstStepComplited;

    public bool IsCompliteShootTutorial() => Done;

    public void Finish()
    {
        Done = true;
        OnFirstStepComplited?.Invoke();
    }
}
