using Contact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;

namespace Engine;

/// <summary>
/// Two colliders that touch. Compound colliders touch through several Aether contacts at once;
/// the pair enters with the first and exits with the last.
/// </summary>
internal struct ContactPair
{
    public Collider2D A;
    public Collider2D B;
    public Rigidbody2D? BodyA;
    public Rigidbody2D? BodyB;
    public int Touching;
    public bool IsTrigger;
    public int EnterStep;

    /// <summary>Whether anything on either side listens for stays, as of <see cref="HearsVersion"/>.</summary>
    public bool Hears;
    public int HearsVersion;

    /// <summary>One touching contact of the pair, to read points from for stays.</summary>
    public Contact? Sample;
}
