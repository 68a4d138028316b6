using System.Numerics;
using Engine;

namespace BrantelFramework;

/// <summary>Plays visual effects asked for on its channel: a copy of the first container whose identifier matches.</summary>
public class GameFxManager : SceneComponent
{
    internal ShowFXEventChannel showFXEventChannel;
    internal UDToFxContainer[] fxContainers = Array.Empty<UDToFxContainer>();

    protected override void OnEnable()
    {
        if (showFXEventChannel != null)
            showFXEventChannel.AddListener(ShowFX);
    }

    // Staying subscribed would keep a destroyed manager playing effects and double them after a re-enable.
    protected override void OnDisable()
    {
        if (showFXEventChannel != null)
            showFXEventChannel.RemoveListener(ShowFX);
    }

    public void ShowFX(PlayFXCommand command)
    {
        foreach (var container in fxContainers)
        {
            if (container == null || container.id == null || container.id.Id != command.FxId)
                continue;
            if (!container.IsPrefab)
                return;
            if (container.fx == null)
            {
                Log.Warning($"[{nameof(GameFxManager)}] The effect {command.FxId} has no template");
                return;
            }
            var copy = Instantiate(container.fx, command.Position, Quaternion.Identity);
            if (container.TimeToDestroy > 0f)
                Destroy(copy, container.TimeToDestroy);
            return;
        }
    }
}
