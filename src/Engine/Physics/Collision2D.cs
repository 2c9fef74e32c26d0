using System.Numerics;

namespace Engine;

/// <summary>
/// A collision as one side sees it. <see cref="Collider"/>, <see cref="GameObject"/> and
/// <see cref="Rigidbody"/> are the other side's; <see cref="OtherCollider"/> is the receiver's own.
/// The world reuses one instance per delivery, so keep the values, not the object.
/// </summary>
public sealed class Collision2D
{
    private ContactPoint2D[] contacts = new ContactPoint2D[2];
    private int contactCount;

    /// <summary>The collider that was hit.</summary>
    public Collider2D Collider { get; private set; } = null!;

    /// <summary>The receiver's own collider.</summary>
    public Collider2D OtherCollider { get; private set; } = null!;

    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    public Rigidbody2D? OtherRigidbody => OtherCollider.AttachedRigidbody;

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    /// <summary>Velocity of the other body relative to the receiver's, when contact began (enter) or now.</summary>
    public Vector2 RelativeVelocity { get; private set; }

    public int ContactCount => contactCount;

    public ReadOnlySpan<ContactPoint2D> Contacts => contacts.AsSpan(0, contactCount);

    /// <summary>False for an exit caused by switching a collider off or destroying it: no points then.</summary>
    public bool Enabled => contactCount > 0;

    public ContactPoint2D GetContact(int index) =>
        index >= 0 && index < contactCount ? contacts[index] : throw new ArgumentOutOfRangeException(nameof(index));

    internal void Set(Collider2D hit, Collider2D own, Vector2 relativeVelocity)
    {
        Collider = hit;
        OtherCollider = own;
        RelativeVelocity = relativeVelocity;
        contactCount = 0;
    }

    internal void AddContact(Vector2 point, Vector2 normal)
    {
        if (contactCount == contacts.Length)
        {
            Array.Resize(ref contacts, contacts.Length * 2);
        }

        contacts[contactCount++] = new ContactPoint2D(point, normal, Collider, OtherCollider, RelativeVelocity);
    }
}
