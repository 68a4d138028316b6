/*
 * Writes one saturation value per tick into materials gathered at activation. Activate finds the
 * current level through GameFactory, Collect fills the list, and Begin starts the countdown of the
 * base class, whose UpdateLocal calls Advance until the time is up and then Deactivate. The writes
 * go to shared materials, so everything drawn with them changes, and the gray would stay after the
 * effect if Deactivate did not write the start value back.
 */
using Engine;
using Game.Core;

namespace Game.Gameplay.Player;

/// <summary>
/// Fades the level, the player's head and parts and the parts on the ground to gray over the setup's
/// duration and holds it until the effect's own time runs out; ending restores full colour at once. The
/// materials are collected once per level object, from the level's <see cref="UniqueMeshRendererAspect"/>.
/// </summary>
public class GrayScaleEffect : TimedGameEffectAsset
{
    internal GrayScaleEffectSetup _setup;

    private float currentTime;
    private float _lerpedValue;
    private readonly List<Material> _sharedMaterials = new();
    /// <summary>
    /// Starts as an empty array so that SetAll can walk it before a level has been found.
    /// </summary>
    private IReadOnlyList<Material> _bodyPartMaterials = Array.Empty<Material>();
    private SceneObject _currentLevel;
    private UniqueMeshRendererAspect _sharedRenderAspect;

    public float LerpedValue => _lerpedValue;

    public IReadOnlyList<Material> SharedMaterials => _sharedMaterials;

    public override IGameEffect Initialize()
    {
        base.Initialize();
        // Forgetting the level makes the next Activate gather the materials anew.
        _currentLevel = null;
        _sharedRenderAspect = null;
        _sharedMaterials.Clear();
        _bodyPartMaterials = Array.Empty<Material>();
        return this;
    }

    public override void Activate(IEffectProperties properties)
    {
        var factory = ServiceLocator.Get<GameFactory>();
        // While a level is held, later activations skip this block and reuse the materials already
        // gathered.
        if (_currentLevel == null && factory != null && factory.CurrentLevel != null)
        {
            _currentLevel = factory.CurrentLevel;
            _bodyPartMaterials = factory.BodyPartMaterials;
            _sharedRenderAspect = _currentLevel.GetComponent<UniqueMeshRendererAspect>();
            if (_sharedRenderAspect == null)
            {
                Log.Warning("No GameObject Aspect on Level PREFAB!" + _currentLevel.Name);
                // Leaving without Begin keeps the effect inactive and IsAlive false; the service
                // lists it all the same and drops it at its next tick.
                return;
            }
            Collect(factory);
        }
        // Reached without an aspect when no level was found, or when the held level failed the
        // check above in an earlier activation.
        if (_sharedRenderAspect == null)
        {
            Log.Warning("GrayScaleEffect: no UniqueMeshRendererAspect for Materials on" + (_currentLevel != null ? _currentLevel.Name : string.Empty));
            return;
        }
        Log.Info("Activate GrayScaleEffect");
        currentTime = 0f;
        Begin();
    }

    public override void Deactivate()
    {
        if (_setup != null)
            SetAll(_setup.StartValue);
        End();
    }

    protected override void Advance()
    {
        if (_setup == null)
            return;
        currentTime += Time.DeltaTime;
        // With a duration of 2, a start of 1 and a finish of 0, half a second gives t = 0.25 and a
        // value of 0.75. A duration of zero or less goes straight to the finish value instead of
        // dividing by it.
        float t = _setup.Duration > 0f ? Math.Clamp(currentTime / _setup.Duration, 0f, 1f) : 1f;
        _lerpedValue = _setup.StartValue + (_setup.FinishValue - _setup.StartValue) * t;
        SetAll(_lerpedValue);
        // Holds the clock at the end of the fade, so t stays 1 and the finish value is written
        // again each tick until the effect ends.
        if (currentTime > _setup.Duration)
            currentTime = _setup.Duration;
    }

    /// <summary>
    /// Needs _sharedRenderAspect to be set. A material used by several renderers is listed several
    /// times, which only repeats the same write.
    /// </summary>
    private void Collect(GameFactory factory)
    {
        _sharedMaterials.Clear();
        var head = factory.Player != null ? factory.Player.GetComponent<HeadApplier>() : null;
        if (head != null && head.CurrentHead != null)
            AddFirst(head.CurrentHead.GetComponentInChildren<MeshRenderer>());
        AddParts(factory.PlayerBodyParts);
        AddParts(factory.FillingBodyParts);
        var meshes = _sharedRenderAspect.AllMesh;
        for (int i = 0; i < meshes.Count; i++)
            AddFirst(meshes[i]);
    }

    private void AddParts(List<BodyPartOnGround> parts)
    {
        for (int i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            if (part != null)
                AddFirst(part.SceneObject.GetComponentInChildren<MeshRenderer>());
        }
    }

    /// <summary>
    /// Takes the material shared between renderers, not a copy for this one; a missing renderer or
    /// material is passed over.
    /// </summary>
    private void AddFirst(Renderer renderer)
    {
        if (renderer != null && renderer.SharedMaterial != null)
            _sharedMaterials.Add(renderer.SharedMaterial);
    }

    private void SetAll(float value)
    {
        string field = _setup.ShaderNameField;
        Set(_sharedMaterials, field, value);
        Set(_bodyPartMaterials, field, value);
    }

    private static void Set(IReadOnlyList<Material> materials, string field, float value)
    {
        for (int i = 0; i < materials.Count; i++)
        {
            var material = materials[i];
            if (material == null)
                continue;
            material.SetFloat(field, value);
            material.SetFloat(Material.BaseSaturationProperty, value);
        }
    }
}
