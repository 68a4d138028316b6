using System.Numerics;

namespace Engine;

/// <summary>
/// What a collision callback receives: the other collider, its body and how the two met. The engine
/// reuses one instance per touching pair, so read it inside the callback rather than keeping it.
/// </summary>
public class Collision
{
    private readonly ContactPoint[] _contacts = new ContactPoint[ContactManifold.Capacity];

    /// <summary>The other collider.</summary>
    public Collider Collider { get; set; }

    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;

    /// <summary>The other collider's body, or null for static geometry.</summary>
    public Rigidbody Rigidbody => Collider == null ? null : Collider.AttachedRigidbody;

    /// <summary>Velocity of this side relative to the other at the first contact point.</summary>
    public Vector3 RelativeVelocity { get; set; }

    public int ContactCount { get; internal set; }

    public ContactPoint GetContact(int index)
    {
        if ((uint)index >= (uint)ContactCount) throw new ArgumentOutOfRangeException(nameof(index));
        return _contacts[index];
    }

    /// <summary>Copies the contact points into <paramref name="buffer"/>; returns how many were copied.</summary>
    public int GetContacts(ContactPoint[] buffer)
    {
        int n = Math.Min(buffer.Length, ContactCount);
        Array.Copy(_contacts, buffer, n);
        return n;
    }

    /// <summary>Forgets the colliders it refers to, when its pair goes back to the pool.</summary>
    internal void Release()
    {
        Collider = null;
        Array.Clear(_contacts, 0, ContactCount);
        ContactCount = 0;
    }

    internal void SetContacts(Collider self, Collider other, in ContactManifold m, bool flip)
    {
        var normal = flip ? -m.Normal : m.Normal;
        // A pair's instance is reused for its whole life: points past the new count would keep colliders
        // (and so whole destroyed objects) reachable after they are gone.
        if (m.Count < ContactCount)
            Array.Clear(_contacts, m.Count, ContactCount - m.Count);
        ContactCount = m.Count;
        for (int i = 0; i < m.Count; i++)
        {
            _contacts[i] = new ContactPoint
            {
                Point = m.Points[i],
                Normal = normal,
                Separation = -m.Depths[i],
                ThisCollider = self,
                OtherCollider = other,
            };
        }
    }
}
