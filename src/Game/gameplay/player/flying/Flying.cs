/*
 * EnableFlying and DisableFlying choose the visible model and go through SetFlying, which informs
 * the PlayerController and swaps the camera's bottom clamp. FixedUpdate moves the body only while
 * IsFlying is true. The rigid body, the camera controller and the model map are fetched in Start
 * but also on demand, so enabling flight does not depend on Start having run.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.Characters;
using Game.Core;

namespace Game.Gameplay.Player;

/// <summary>
/// Vehicle flight of the player: the vehicle's model shows, the character is handed to its rigid body, and
/// each physics step pushes it along the camera's forward direction from the forward input while the
/// sideways input turns the camera. Without forward input the flight slows down on its own.
/// </summary>
public class Flying : SceneComponent
{
    public const float CameraBottomClampWhenFlying = -80f;
    private const float InputThreshold = 0.1f;

    // Set by the player's template.
    public InputHandler inputHandler;
    public PlayerController playerController;
    public float rotationSpeed = 5f;
    public float speed = 0.6f;
    public float maxSpeed = 12f;
    public float stopDamping = 2f;
    public float turnSpeed = 60f;
    public List<ModelData> vehicleModels = new();

    private readonly Dictionary<int, SceneObject> _vehicleIdModels = new();
    private bool _mapped;
    private Rigidbody _rb;
    private SceneObject _model;
    private FollowCameraController _cameraController;
    private Camera _camera;
    /// <summary>
    /// The clamp from before the flight; it has meaning only while IsFlying is true.
    /// </summary>
    private float _cachedCamClampAngle;

    public bool IsFlying { get; private set; }

    public int VehicleId { get; private set; }

    /// <summary>The inventory bar's vehicle item that switches this flight.</summary>
    public object InventoryItem { get; set; }

    public SceneObject CurrentModel => _model;

    protected override void Start()
    {
        if (_rb == null) _rb = GetComponent<Rigidbody>();
        _camera = Camera.Main;
        var factory = ServiceLocator.Get<GameFactory>();
        if (factory != null) _cameraController = factory.CameraController;
        MapModels();
    }

    public void EnableFlying(int vehicleId)
    {
        MapModels();
        // Hides the former vehicle's model, so that changing vehicles in flight does not show two
        // at once.
        if (_model != null) _model.SetActive(false);
        if (!_vehicleIdModels.TryGetValue(vehicleId, out var model) || model == null)
            return;
        _model = model;
        _model.SetActive(true);
        VehicleId = vehicleId;
        SetFlying(true);
    }

    public void DisableFlying()
    {
        SetFlying(false);
        if (_model != null) _model.SetActive(false);
    }

    protected override void FixedUpdate()
    {
        if (!IsFlying || _rb == null) return;
        float dt = Time.FixedDeltaTime;
        // Y pushes and X turns the camera. A missing input handler counts as no input, so the
        // flight slows down.
        var m = inputHandler != null ? inputHandler.GetVector2(WebInputService.MoveAction) : Vector2.Zero;
        var forward = CameraForward();
        // VelocityChange ignores mass and step length: full input at speed 0.6 adds 0.6 per step,
        // and negative input pushes backwards. Input of 0.1 or less either way damps instead; with
        // a damping of 2 and a step of 0.02 s the velocity loses 4 percent, from 10 to 9.6. The
        // clamp keeps a long step from reversing it.
        if (MathF.Abs(m.Y) > InputThreshold)
            _rb.AddForce(forward * (m.Y * speed), ForceMode.VelocityChange);
        else
            _rb.Velocity += (Vector3.Zero - _rb.Velocity) * Math.Clamp(stopDamping * dt, 0f, 1f);
        // A forward of almost no length gives no direction to look in. At speed 5 and a step of
        // 0.02 s the body turns a tenth of the remaining way.
        if (forward.LengthSquared() > 1e-6f)
            _rb.Rotation = QuaternionUtil.Slerp(_rb.Rotation, QuaternionUtil.LookRotation(forward, Vector3.UnitY), rotationSpeed * dt);
        var v = _rb.Velocity;
        // Scaling the unit vector limits the speed but keeps the direction.
        if (v.Length() > maxSpeed) _rb.Velocity = Vector3.Normalize(v) * maxSpeed;
        // Full sideways input at turnSpeed 60 and a step of 0.02 s passes 1.2 to the camera.
        if (_cameraController != null) _cameraController.CameraRotation(new Vector2(m.X * dt * turnSpeed, 0f));
    }

    private void SetFlying(bool state)
    {
        // A second enable in flight, as when changing vehicles, must stop here; otherwise the
        // flying clamp would be cached as the one to restore.
        if (state == IsFlying) return;
        if (_rb == null) _rb = GetComponent<Rigidbody>();
        if (_cameraController == null)
        {
            var factory = ServiceLocator.Get<GameFactory>();
            if (factory != null) _cameraController = factory.CameraController;
        }
        IsFlying = state;
        if (playerController != null) playerController.SetFlying(state);
        // Without a camera controller the flight still switches and only the clamp is left alone.
        if (_cameraController == null) return;
        if (state)
        {
            // Read before it is overwritten, since DisableFlying has no other source for the old
            // value.
            _cachedCamClampAngle = _cameraController.BottomClamp;
            _cameraController.BottomClamp = CameraBottomClampWhenFlying;
        }
        else
        {
            _cameraController.BottomClamp = _cachedCamClampAngle;
        }
    }

    private Vector3 CameraForward()
    {
        // Looked up again while missing; with no main camera at all the player's own forward
        // steers.
        if (_camera == null) _camera = Camera.Main;
        return _camera != null ? _camera.Transform.Forward : Transform.Forward;
    }

    // Built once; a vehicle id that appears twice is a fault of the template.
    private void MapModels()
    {
        // Both Start and EnableFlying call this, and a second pass would report each id as given
        // twice.
        if (_mapped) return;
        _mapped = true;
        for (int i = 0; i < vehicleModels.Count; i++)
        {
            var data = vehicleModels[i];
            if (data == null || data.itemIdentifier == null) continue;
            // The first model given for an id is kept and the later one is only logged.
            if (!_vehicleIdModels.TryAdd(data.itemIdentifier.Id, data.model))
                Log.Error($"[Flying] vehicle id {data.itemIdentifier.Id} given twice");
        }
    }
}
