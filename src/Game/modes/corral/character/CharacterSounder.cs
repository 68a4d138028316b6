/*
 * Plays the character's sounds through four players that share one audio source. Initialize builds
 * the players and has to run before any Play method, since each of those uses a player without a
 * null check. The running loop is switched between play and pause, while jumps, landings and
 * respawn are one-shots.
 */
using Engine;
using SoundComponents;
using Vantor;

namespace Game.Scripts.Player;

/// <summary>The character's footsteps (a loop paused, never stopped, while it stands or flies), jumps, landings and respawn.</summary>
public class CharacterSounder : SceneComponent
{
    public AudioClip movingLoop;
    public List<AudioClip> jumpSounds = new();
    public AudioClip secondJumpSound;
    public List<AudioClip> landingSounds = new();
    public AudioClip landingHugeSound;
    public AudioClip deathOrRespawnSound;
    public AudioSource audioSource;

    private SoundPlayerSingle _movingSoundPlayer;
    private SoundPlayerOneShotAny _jumpSoundsPlayer;
    private SoundPlayerOneShotAny _landingSoundsPlayer;
    private SoundPlayerOneShotAny _otherSoundsPlayer;

    public SoundPlayerSingle MovingSoundPlayer => _movingSoundPlayer;

    public void Initialize()
    {
        // The loop clip is handed over once, here; the jump, landing and respawn clips are read
        // from their fields at each play.
        _movingSoundPlayer = new SoundPlayerSingle(StreamGroup.FX, movingLoop, true, audioSource);
        _jumpSoundsPlayer = new SoundPlayerOneShotAny(StreamGroup.FX, audioSource);
        _landingSoundsPlayer = new SoundPlayerOneShotAny(StreamGroup.FX, audioSource);
        _otherSoundsPlayer = new SoundPlayerOneShotAny(StreamGroup.FX, audioSource);
    }

    /// <summary>
    /// Meant to be told the current state: only ground and movement together play the loop, so
    /// running off a ledge pauses it.
    /// </summary>
    public void PlayMovingSound(bool isGround, bool isMoving) => _movingSoundPlayer.SwitchPlayPause(isGround && isMoving);

    public void PlayJump() => _jumpSoundsPlayer.Play(jumpSounds);

    public void PlaySecondJump() => _jumpSoundsPlayer.Play(secondJumpSound);

    public void PlayDeathToRespawn() => _otherSoundsPlayer.Play(deathOrRespawnSound);

    public void PlayLandingSmall() => _landingSoundsPlayer.Play(landingSounds);

    public void PlayLandingHuge() => _landingSoundsPlayer.Play(landingHugeSound);
}
