/*
 * Fades a step out once the player touches it, switches its collider off for a moment and then
 * restores both. OnTriggerEnter starts the Dissolve routine, which advances frame by frame and
 * sets the opacity through WriteAlpha. isDissolving stays set for the whole cycle, so a second
 * touch cannot start another. OnDisable cuts the cycle short and leaves the step solid and opaque.
 */
using System.Collections;
using Engine;
using Game.Gameplay.Player;

namespace Game.Modes.Parkour;

/// <summary>
/// A step that fades away under the player over <see cref="time"/> seconds, is gone for a second and comes
/// back solid. The fade is written to this renderer alone, so its neighbours stay opaque.
/// </summary>
public class DissolvePlatformTrigger : SceneComponent
{
    public const float DefaultTime = 1.5f;
    public const float GoneSeconds = 1f;

    private static readonly WaitForEndOfFrame EndOfFrame = new();

    // Set in the level.
    internal MeshRenderer meshRenderer;
    internal Collider collider;
    internal float time = DefaultTime;

    private readonly MaterialPropertyBlock _block = new();
    private bool isDissolving;
    private Color _color = Color.White;

    public bool IsDissolving => isDissolving;

    protected override void OnTriggerEnter(Collider other)
    {
        if (isDissolving || other == null || other.SceneObject.GetComponentInParent<ParkourPlayer>() == null)
            return;
        StartRoutine(Dissolve());
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        if (collider != null)
            collider.Enabled = true;
        // Only a started cycle has read _color from the renderer; writing without one could paint
        // the step in the white default.
        if (isDissolving)
            WriteAlpha(1f);
        isDissolving = false;
    }

    private IEnumerator Dissolve()
    {
        isDissolving = true;
        float elapsed = 0f;
        if (meshRenderer != null)
            _color = meshRenderer.EffectiveColor;
        while (elapsed < time)
        {
            // With time at 1.5, 0.3 seconds elapsed give an alpha of 0.8. A time of zero skips the
            // loop, so it never divides by zero.
            WriteAlpha(1f - Mathf.Clamp01(elapsed / time));
            yield return EndOfFrame;
            elapsed += Time.DeltaTime;
        }
        if (collider != null)
            collider.Enabled = false;
        yield return new WaitForSeconds(GoneSeconds);
        if (collider != null)
            collider.Enabled = true;
        WriteAlpha(1f);
        isDissolving = false;
    }

    private void WriteAlpha(float alpha)
    {
        if (meshRenderer == null)
            return;
        // The renderer's present block is read first so that its other properties survive the
        // write.
        meshRenderer.GetPropertyBlock(_block);
        _block.SetColor(Material.ColorProperty, new Color(_color.R, _color.G, _color.B, alpha));
        meshRenderer.SetPropertyBlock(_block);
    }
}
