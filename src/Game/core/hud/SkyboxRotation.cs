/*
 * Sets the sky material's rotation each frame from total game time, using the material found in
 * Awake.
 */
using Engine;

namespace Game.Core;

/// <summary>Turns the scene's sky slowly with game time.</summary>
public class SkyboxRotation : SceneComponent
{
    public const string RotationProperty = "_Rotation";

    public float rotationSpeed = 10f;
    private Material _skyboxMaterial;

    protected override void Awake() => _skyboxMaterial = RenderSettings.Skybox;

    protected override void Update()
    {
        if (_skyboxMaterial == null)
            return;
        // At speed 10, 37 s gives 370, wrapped to 10.
        _skyboxMaterial.SetFloat(RotationProperty, Time.GameTime * rotationSpeed % 360f);
    }
}
