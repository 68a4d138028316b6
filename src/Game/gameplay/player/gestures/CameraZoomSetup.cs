using Engine;

namespace Game.Gameplay.Player;

/// <summary>Tuning of the pinch zoom: follow-distance limits, distance per pixel of pinch and how fast the camera gets there.</summary>
public class CameraZoomSetup : ConfigAsset
{
    public float MinZoom = 2f;
    public float MaxZoom = 10f;

    /// <summary>Follow distance per pixel of pinch.</summary>
    public float ZoomValue = 1f;

    /// <summary>1 / seconds a zoom takes to land on its target.</summary>
    public float ZoomSpeed = 5f;

    public bool IsEnableZoom = true;
}
