/*
 * Checks that remotely configured colour settings reach objects built before the settings are
 * loaded as well as those built after. Each case starts a game with a JSON record, builds one
 * object early and one late, and expects the same colour on both.
 */
using Engine;
using Game.Core;
using Game.Tests.Core.Remote;

namespace Game.Tests.Core.Hud;

public sealed class ObjectColorChangerTests : CoreTestBase
{
    private static string ColorRecord(string settings) => "{\"Color\":{\"version\":\"\",\"appName\":\"\",\"settings\":[" + settings + "]}}";

    /// <summary>
    /// Only the first case tints: the switch is on, the remote type is 0 and the object is marked
    /// All. Each other case changes one of these three and must stay white.
    /// </summary>
    [Theory]
    [InlineData("{\"colorUserType\":0,\"useCustomeColor\":true}", ColorUserType.All, true)]
    [InlineData("{\"colorUserType\":1,\"useCustomeColor\":true}", ColorUserType.All, false)]
    [InlineData("{\"colorUserType\":0,\"useCustomeColor\":true}", ColorUserType.Platforms, false)]
    [InlineData("{\"colorUserType\":0,\"useCustomeColor\":false}", ColorUserType.All, false)]
    public void An_object_takes_its_colour_only_when_custom_colours_are_on_for_everything(string setting, ColorUserType userType, bool tinted)
    {
        using var game = new RemoteGame(ColorRecord(setting));
        MeshRenderer renderer = null;
        var early = Tinted(userType, r => renderer = r);

        Assert.True(game.RunUntilLoaded());
        MeshRenderer lateRenderer = null;
        Tinted(userType, r => lateRenderer = r);

        var expected = tinted ? Color.Magenta : Color.White;
        Assert.Equal(expected, renderer.Material.Color);
        Assert.Equal(expected, lateRenderer.Material.Color);
    }

    /// <summary>
    /// The fields are set inside the template, so they are in place before the components wake;
    /// keep hands the renderer out to the test.
    /// </summary>
    private static SceneObject Tinted(ColorUserType userType, Action<MeshRenderer> keep)
        => HudTestGame.Build("Platform", root =>
        {
            var renderer = root.AddComponent<MeshRenderer>();
            renderer.Material = new Material { Name = "Platform", Color = Color.White };
            keep(renderer);
            var changer = root.AddComponent<ObjectColorChanger>();
            changer._colorUserType = userType;
            changer._newColor = Color.Magenta;
        });
}
