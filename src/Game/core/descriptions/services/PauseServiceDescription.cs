/*
 * Constructs a PauseService from a prefab, a paused flag and two event channels.
 */
using BrantelFramework;
using Engine;

namespace Game.Core;

/// <summary>Recipe of the pause service.</summary>
[Serializable]
public class PauseServiceDescription : IPauseServiceDescription
{
    internal ServiceIdentifier serviceIdentifier;
    internal Template prefab;
    internal BoolVariable isGamePaused;
    internal VoidEventChannel onPaused;
    internal VoidEventChannel onResumed;

    public int Id => serviceIdentifier.Id;

    /// <summary>
    /// Both channels share a type, so swapping them would still compile and exchange the two
    /// signals.
    /// </summary>
    public PauseService GetService => new PauseService(prefab, isGamePaused, onPaused, onResumed);
}
