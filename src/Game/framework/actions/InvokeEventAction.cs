/*
 * Forwards each invoke to the channel, which must already be set.
 */
namespace BrantelFramework;

/// <summary>Raises a channel.</summary>
public class InvokeEventAction : ScriptableAction
{
    internal VoidEventChannel channel;

    public override void Invoke() => channel.Invoke();
}
