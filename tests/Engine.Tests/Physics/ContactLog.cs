/*
 * Records the collision and trigger callbacks its object receives, so that tests can check their
 * order, number and step. The callbacks build a text entry and pass through Add, which stores it
 * in both lists; collisions go through Note first, which also keeps contact details.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

/// <summary>Writes every contact callback it gets as "Kind:OtherName", plus the last collision's details.</summary>
public sealed class ContactLog : Component
{
    public List<string> Entries { get; } = [];

    /// <summary>Each entry with the physics step it came in.</summary>
    public List<(string Entry, int Step)> Timeline { get; } = [];

    /// <summary>
    /// Written on enter only, so the impact speed survives the stays that follow.
    /// </summary>
    public Vector2 EnterRelativeVelocity { get; private set; }

    public Vector2 LastNormal { get; private set; }

    public Vector2 LastRelativeVelocity { get; private set; }

    public int LastContactCount { get; private set; }

    /// <summary>
    /// Matches the whole entry, so the other object's name must be part of the argument.
    /// </summary>
    public int Count(string entry) => Entries.Count(e => e == entry);

    protected override void OnCollisionEnter2D(Collision2D collision) => Note("CollisionEnter", collision);

    protected override void OnCollisionStay2D(Collision2D collision) => Note("CollisionStay", collision);

    protected override void OnCollisionExit2D(Collision2D collision) => Note("CollisionExit", collision);

    protected override void OnTriggerEnter2D(Collider2D other) => Add($"TriggerEnter:{other.Name}");

    protected override void OnTriggerStay2D(Collider2D other) => Add($"TriggerStay:{other.Name}");

    protected override void OnTriggerExit2D(Collider2D other) => Add($"TriggerExit:{other.Name}");

    private void Add(string entry)
    {
        Entries.Add(entry);
        // Both lists grow together, so an index in one refers to the same callback in the other.
        Timeline.Add((entry, GameObject.Host.Physics.StepCount));
    }

    private void Note(string kind, Collision2D collision)
    {
        Add($"{kind}:{collision.GameObject.Name}");
        if (kind == "CollisionEnter")
        {
            EnterRelativeVelocity = collision.RelativeVelocity;
        }

        LastContactCount = collision.ContactCount;
        LastRelativeVelocity = collision.RelativeVelocity;
        // A collision can arrive without contact points; the last known normal is then kept, since
        // there is no contact 0 to read.
        if (collision.ContactCount > 0)
        {
            LastNormal = collision.GetContact(0).Normal;
        }
    }
}
