/*
 * Provides the typed field in which the inherited logic keeps its TutorialConfigParamsSE, null
 * before Record is set.
 */
namespace Game.Core;

/// <summary>Serves the key Tutorial.</summary>
public sealed class TutorialConfigItem : CachedRemoteConfigItem<TutorialConfigParamsSE>
{
    private TutorialConfigParamsSE _tutorialParams;

    protected override TutorialConfigParamsSE Record
    {
        get => _tutorialParams;
        set => _tutorialParams = value;
    }
}
