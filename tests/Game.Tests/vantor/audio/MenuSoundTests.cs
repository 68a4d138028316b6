/*
 * Clicks through the menu's sound panel and checks the outcome on the audio sources and on the
 * shared effects volume variable. The steps build on each other: the mute and the volume chosen in
 * the menu must still hold after the first phase has started.
 */
using Engine;
using Engine.UI;
using Game.Content;
using Game.Core;
using Game.Tests.Core.States;
using Vantor;

namespace Game.Tests.Vantor.Audio
{
    /// <summary>The main menu's sound panel: its switches, its volumes and the player's sounds that follow them.</summary>
    public class MenuSoundTests
    {
        [Fact]
        public void The_menu_music_switch_mutes_the_modes_music_and_the_effects_volume_reaches_the_players_sounds()
        {
            using var game = new MenuBoot(served: false);
            Assert.True(game.RunUntilMenu());
            game.Ui.Click(SoundMenu.SoundButtonName);
            Assert.True(Sounds.Fx.IsSoundPlaying(NamedSounds.ButtonClick, false));
            Assert.True(game.Ui.IsReachable(SoundMenu.MusicToggleName));

            var music = ServiceLocator.Get<IBackgroundMusicService>() as BackgroundMusicService;
            Assert.NotNull(music);
            Assert.False(music.Source.Mute);
            game.Ui.Click(SoundMenu.MusicToggleName);
            Assert.True(Sounds.Music.IsMuted());
            Assert.True(music.Source.Mute);

            var slider = game.Ui.Find<Slider>(SoundMenu.EffectsVolumeName);
            Assert.Equal(1f, slider.Value);
            game.Ui.Click(SoundMenu.EffectsVolumeName);
            // The value depends on where the click lands on the slider, so only a range is
            // asserted, and the actual value is kept for the exact comparisons below.
            float chosen = slider.Value;
            Assert.InRange(chosen, 0.3f, 0.7f);
            var effects = FrameworkAssets.LoadVariable<BrantelFramework.FloatVariable>(FrameworkAssets.UISoundVolume);
            Assert.Equal(chosen, effects.Value);

            game.Ui.Click(SoundMenu.CloseButtonName);
            Assert.False(game.Ui.Find(SoundMenu.SoundScreenName).ActiveSelf);
            game.Ui.Click("Phase1Button");
            Assert.True(game.Host.RunUntil(() => game.Machine.CurrentStateId == GameStateIdentifierMap.PhaseOneInProgressState, 600));
            var jump = SceneObject.Find("JumpSound").GetComponent<AudioSource>();
            Assert.Equal(chosen, jump.Volume);
            // No host step lies between this write and the check, so the source must follow the
            // variable at once.
            effects.Value = 0.2f;
            Assert.Equal(0.2f, jump.Volume);
            Assert.True(music.Source.Mute, "the round's music keeps the player's switch");
        }
    }
}
