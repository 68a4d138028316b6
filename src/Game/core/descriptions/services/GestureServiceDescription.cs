/*
 * Builds a GestureService from a twist threshold and exposes it only as IGestureService.
 */
using Game.Gameplay.Player;

namespace Game.Core;

/// <summary>Recipe of the gesture service (identifier "GestureServiceIdentifier").</summary>
[Serializable]
public class GestureServiceDescription : IGestureServiceDescription
{
    internal ServiceIdentifier identifier;
    /// <summary>
    /// Passed as 15 unless overwritten before GetService is read.
    /// </summary>
    internal float twistThreshold = 15f;

    public int Id => identifier.Id;

    public IGestureService GetService => new GestureService(twistThreshold);
}
