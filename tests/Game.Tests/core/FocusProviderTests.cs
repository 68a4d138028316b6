/*
 * Sends focus changes through the game host to a FocusProviderMonoComponent whose first listener
 * throws, and checks that the second still hears both changes.
 */
using Engine;
using Game.Core;

namespace Game.Tests.Core;

public sealed class FocusProviderTests : CoreTestBase
{
    [Fact]
    public void Focus_changes_reach_every_listener_even_after_one_fails()
    {
        using var game = new GameBoot();
        var provider = new SceneObject("FocusProvider").AddComponent<FocusProviderMonoComponent>();
        var heard = new List<bool>();
        // Subscribed first on purpose: a plain multicast call would stop at this exception and not
        // reach the next listener.
        provider.OnFocus += _ => throw new InvalidOperationException("pause broke");
        provider.OnFocus += heard.Add;

        game.Host.SetFocus(false);
        game.Host.SetFocus(true);

        Assert.Equal(new[] { false, true }, heard);
        // The failure must not vanish either; it has to appear among the logged errors.
        Assert.Contains(game.Log.Errors, e => e.Contains("pause broke"));
    }
}
