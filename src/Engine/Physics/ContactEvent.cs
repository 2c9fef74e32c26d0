using System.Numerics;
using Contact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;

namespace Engine;

/// <summary>A contact callback waiting for delivery. Normal and relative velocity are from A's side to B's.</summary>
internal struct ContactEvent
{
    public ContactEventKind Kind;
    public bool IsTrigger;

    /// <summary>A stay's points are read once, at its first receiver.</summary>
    public bool Read;
    public int PointCount;
    public Collider2D A;
    public Collider2D B;
    public Rigidbody2D? BodyA;
    public Rigidbody2D? BodyB;

    /// <summary>For stays: the contact to read points from at delivery.</summary>
    public Contact? Sample;

    /// <summary>Points from A towards B.</summary>
    public Vector2 Normal;
    public Vector2 Point0;
    public Vector2 Point1;

    /// <summary>B's velocity minus A's.</summary>
    public Vector2 RelativeVelocity;
}
