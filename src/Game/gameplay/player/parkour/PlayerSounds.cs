/*
 * Turns the player's movement into audio by two routes. Jumps arrive as events from the movement
 * component, subscribed in Awake and released in OnDestroy, while landings and long falls are
 * found by reading the actor in each FixedUpdate. Footsteps are requested from outside through
 * OnFootstep. An audio source left unset only silences its own sound.
 */
using BrantelFramework;
using Engine;
using Engine.Characters;

namespace Game.Gameplay.Player;

/// <summary>The player's movement sounds: jumps, landings, footsteps and the scream of a long fall.</summary>
public class PlayerSounds : SceneComponent
{
    // Set in the template.
    internal CharacterActor actor;
    internal NormalMovement movement;
    internal AudioSource jumpSource;
    internal AudioSource footstepSource;
    internal AudioSource landSource;
    internal AudioSource screamSource;
    /// <summary>
    /// The gap between the two limits keeps the scream steady: it starts at -20 or faster, goes on
    /// while the fall slows through -10, and stops once the vertical speed reaches -2 or more.
    /// </summary>
    internal float screamStartSpeed = -20f;
    internal float screamEndSpeed = -2f;
    internal AudioClip[] stepClips = Array.Empty<AudioClip>();
    internal FloatVariable sfxVolume;

    /// <summary>
    /// Both start true, so a player already standing at the first step makes no landing sound.
    /// </summary>
    private bool _wasGrounded = true;
    private bool _grounded = true;
    private bool screamPlaying;
    private Action playJump;

    public bool ScreamPlaying => screamPlaying;

    protected override void Awake()
    {
        if (movement == null)
            return;
        playJump = PlayJump;
        movement.OnGroundedJumpPerformed += playJump;
        movement.OnNotGroundedJumpPerformed += playJump;
    }

    protected override void OnDestroy()
    {
        if (movement == null || playJump == null)
            return;
        movement.OnGroundedJumpPerformed -= playJump;
        movement.OnNotGroundedJumpPerformed -= playJump;
    }

    protected override void FixedUpdate()
    {
        if (actor == null)
            return;
        // The old reading must be saved before the new one is taken, since a landing is the change
        // from false to true.
        _wasGrounded = _grounded;
        _grounded = actor.IsGrounded;
        if (_grounded && !_wasGrounded && landSource != null)
            landSource.Play();

        float vertical = actor.Velocity.Y;
        if (!screamPlaying && vertical <= screamStartSpeed)
        {
            // Set even without a scream source, so ScreamPlaying follows the fall and not the
            // audio.
            screamPlaying = true;
            if (screamSource != null)
                screamSource.Play();
        }
        else if (screamPlaying && vertical >= screamEndSpeed)
        {
            screamPlaying = false;
            if (screamSource != null)
                screamSource.Stop();
        }
    }

    /// <summary>The walk and run animations' footstep; blended-out clips stay silent.</summary>
    public void OnFootstep(float clipWeight)
    {
        // A weight of exactly 0.5 is silent too, so two clips blended at 0.7 and 0.3 give one
        // footstep.
        if (clipWeight <= 0.5f || actor == null || !actor.IsGrounded || stepClips.Length == 0 || footstepSource == null)
            return;
        var clip = stepClips[GameRandom.Range(0, stepClips.Length)];
        footstepSource.Transform.Position = Transform.Position;
        footstepSource.PlayOneShot(clip, sfxVolume != null ? sfxVolume.Value : 1f);
    }

    private void PlayJump()
    {
        if (jumpSource != null)
            jumpSource.Play();
    }
}
