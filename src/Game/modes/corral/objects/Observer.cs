using System.Numerics;
using Engine;

namespace Game.Scripts.Objects;

/// <summary>
/// The trigger volume carried in front of the player's character: what it touches is observed. It swings round
/// the character to stay on the side the camera looks at, at the distance it was placed.
/// </summary>
public class Observer : SceneComponent
{
    public Transform CameraTransform;
    public Transform CharacterTransform;
    public PlayerHome PlayerHome;

    private readonly List<ObservedObject> _observedObjects = new();

    protected override void OnTriggerEnter(Collider other)
    {
        var observed = other.GetComponent<ObservedObject>();
        if (observed == null || _observedObjects.Contains(observed)) return;
        // Things destroyed while touched never said goodbye: forget them here rather than every frame.
        _observedObjects.RemoveAll(static o => o == null);
        _observedObjects.Add(observed);
        observed.OnObservedEnter(this);
    }

    protected override void OnTriggerExit(Collider other)
    {
        var observed = other.GetComponent<ObservedObject>();
        if (observed == null || !_observedObjects.Remove(observed)) return;
        observed.OnObservedExit(this);
    }

    protected override void LateUpdate()
    {
        if (CameraTransform == null || CharacterTransform == null) return;
        var forward = CameraTransform.Forward;
        forward.Y = 0f;
        if (forward.LengthSquared() < 1e-8f) return;
        forward = Vector3.Normalize(forward);
        var character = CharacterTransform.Position;
        float distance = Vector3.Distance(Transform.Position, character);
        Transform.Position = character + forward * distance;
        Transform.Rotation = QuaternionUtil.LookRotation(forward);
    }

    public List<T> GetObserved<T>() where T : ObservedObject
    {
        var found = new List<T>();
        foreach (var observed in _observedObjects)
            if (observed is T typed && typed != null) found.Add(typed);
        return found;
    }
}
