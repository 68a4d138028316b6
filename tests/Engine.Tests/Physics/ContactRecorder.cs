/*
 * Logs the physics callbacks its object receives as text lines, so that tests can check their
 * order and number.
 */
namespace Engine.Tests.Physics;

/// <summary>Records trigger and collision callbacks as "Enter:other" lines, in order.</summary>
public sealed class ContactRecorder : SceneComponent
{
    /// <summary>
    /// One list for the component's whole life; Clear empties it but leaves LastCollision alone.
    /// </summary>
    public readonly List<string> Lines = new();
    /// <summary>
    /// Set on enter only, so it keeps the first touch's data through later stays and the exit; null
    /// before that.
    /// </summary>
    public Collision LastCollision;

    public int Count(string line) => Lines.Count(l => l == line);

    public void Clear() => Lines.Clear();

    protected override void OnTriggerEnter(Collider other) => Lines.Add("TriggerEnter:" + other.Name);

    protected override void OnTriggerStay(Collider other) => Lines.Add("TriggerStay:" + other.Name);

    protected override void OnTriggerExit(Collider other) => Lines.Add("TriggerExit:" + other.Name);

    protected override void OnCollisionEnter(Collision collision)
    {
        LastCollision = collision;
        Lines.Add("CollisionEnter:" + collision.Collider.Name);
    }

    protected override void OnCollisionStay(Collision collision) => Lines.Add("CollisionStay:" + collision.Collider.Name);

    protected override void OnCollisionExit(Collision collision) => Lines.Add("CollisionExit:" + collision.Collider.Name);
}
