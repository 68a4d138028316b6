/*
 * Names the tutorials; IsNeedTutorial compares for equality, so All matches only itself.
 */
namespace Game.Core;

public enum TutorialType
{
    All = 0,
    Start = 1,
    CollectBody = 2,
}
