/*
 * Drives the character-select window inside a running round, from the HUD button through to the
 * reloaded level. The test compares the list with the configuration, drags the preview, picks
 * another allowed kind and presses the change button. It then follows the state machine through
 * loading and back into play. References taken from the old round are kept so that their
 * destruction can be checked at the end.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.Gameplay.Player;
using Game.Tests.Core.States;
using Game.UI.Windows.CharacterSelect;
using S = Game.Core.GameStateIdentifierMap;

namespace Game.Tests.UI.Windows.CharacterSelect;

/// <summary>The character-select window of a real first-episode round, opened from the HUD.</summary>
public sealed class CharacterSelectRoundTests
{
    [Fact]
    public void The_hud_opens_the_list_a_drag_turns_the_model_and_the_change_button_restarts_the_round_with_the_chosen_kind()
    {
        using var game = MenuBoot.StartEpisodeOne();
        // The player and the worn kind are read before anything is clicked, because the reset
        // replaces both.
        var oldPlayer = ServiceLocator.Get<GameFactory>().Player;
        var current = ServiceLocator.Get<GameFactory>().PlayerBody.BodyType;

        game.Ui.Click("CharacterSelectButton");
        game.Host.Step();
        var window = EngineObject.FindObjectOfType<CharacterSelectWindow>();
        Assert.True(window != null, "the HUD button opened no character-select window");
        var configured = ServiceLocator.Get<ConfigService>().GetCharacterSelectWindowConfig().CharactersAvailable;
        Assert.Equal(configured.Count, window.Elements.Count);
        for (int i = 0; i < configured.Count; i++)
            Assert.Equal(configured[i].BodyType, window.Elements[i].Character.BodyType);

        var turntable = window.Preview.ParentPreview;
        game.Ui.Drag("PreviewArea", new Vector2(100f, 0f));
        float yaw = QuaternionUtil.ToEuler(turntable.Rotation).Y;
        // Brings the angle into -180..180 before comparing: a yaw of 260 becomes -100, while -100
        // stays as it is. The comparison is rounded to one decimal.
        Assert.Equal(-100f, yaw > 180f ? yaw - 360f : yaw < -180f ? yaw + 360f : yaw, 1);

        // A kind the episode allows, other than the one worn, so the reload cannot mistake it for a fallback.
        var characters = ServiceLocator.Get<CharacterService>();
        int index = -1;
        // The extra condition on the index ends the loop at the first match. If nothing matches,
        // the index stays -1 and the assertion after the loop reports it.
        for (int i = 0; i < window.Elements.Count && index < 0; i++)
        {
            var kind = window.Elements[i].Character.BodyType;
            if (kind != current && characters.IsValidCharacterForScene(kind, SceneId.Phase1))
                index = i;
        }
        Assert.True(index >= 0, "no other kind is allowed in the first episode");
        var chosen = window.Elements[index];
        game.Ui.Click("CharacterSelectWindow/Panel/Elements/" + chosen.SceneObject.Name + "/Button");
        Assert.Equal("Preview_" + chosen.Character.BodyType, window.Preview.Active.Name);
        // Taken while the window is alive, since the preview must still be checked after the
        // window is gone.
        var previewRig = window.Preview.SceneObject;

        game.Ui.Click("ChangeButton");
        // The loading state is awaited first. Waiting for the in-progress state alone could be
        // satisfied by the old round, before any reload had begun.
        Assert.True(game.Host.RunUntil(() => game.Machine.CurrentStateId == S.LoadLevelState, 60), "the change did not reset the round");
        Assert.True(game.Host.RunUntil(() => game.Machine.CurrentStateId == S.PhaseOneInProgressState, 600),
            "the round was not loaded again; state " + game.Machine.CurrentStateId);
        game.Host.Step(3);

        var factory = ServiceLocator.Get<GameFactory>();
        // The old references are still set; they compare equal to null because the engine treats
        // destroyed objects that way.
        Assert.True(oldPlayer == null, "the old round's player outlived the reset");
        Assert.True(window == null && previewRig == null, "the window or its preview outlived the reset");
        Assert.Equal(chosen.Character.BodyType, ServiceLocator.Get<ProgressService>().CurrentBodyType);
        // The stored choice and the body actually built are checked separately, so a choice that
        // is saved but ignored by the reload also fails.
        Assert.Equal(ServiceLocator.Get<ProgressService>().CurrentBodyType, factory.PlayerBody.BodyType);
        Assert.Empty(game.Log.Errors);
    }
}
