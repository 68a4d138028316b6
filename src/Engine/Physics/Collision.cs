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

    internal void SetContacts(Collider self, Collider other, in ContactManifold m, bool flip)
    {
        var normal = flip ? -m.Normal : m.Normal;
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
