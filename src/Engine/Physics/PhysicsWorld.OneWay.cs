using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Contact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;

namespace Engine;

// One-way platforms, decided in Aether's pre-solve and nowhere else: a contact with a collider used by a
// platform effector is judged once, when it starts touching, by its normal; a body that came from below
// keeps passing until the pair stops touching, so it never pops up half-way through. A judgement older
// than the last step (a pair that slept) is made again.
public sealed partial class PhysicsWorld
{
    private readonly Dictionary<Contact, (int Step, bool Passing)> oneWay = [];
    private int effectorsOn;

    /// <summary>Aether asks every touching contact before each solve; with no effector on, nothing needs asking.</summary>
    internal void EffectorOn()
    {
        if (effectorsOn++ == 0)
        {
            Aether.ContactManager.PreSolve = OnPreSolve;
        }
    }

    internal void EffectorOff()
    {
        if (--effectorsOn == 0)
        {
            Aether.ContactManager.PreSolve = null;
        }
    }

    private void OnPreSolve(Contact contact, ref Manifold oldManifold)
    {
        var a = contact.FixtureA.Tag as Collider2D;
        var b = contact.FixtureB.Tag as Collider2D;
        var platformIsA = a is { usedByEffector: true };
        var platform = platformIsA ? a : b is { usedByEffector: true } ? b : null;
        if (platform is null || platform.GetComponent<PlatformEffector2D>() is not { Enabled: true, useOneWay: true } effector)
        {
            return;
        }

        // Aether asks about pairs whose boxes overlap even while the shapes do not touch; a judgement
        // starts at the touch, so a body that left (through the top or back down) is judged afresh.
        if (!contact.IsTouching)
        {
            oneWay.Remove(contact);
            return;
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        bool passing;
        if (oneWay.TryGetValue(contact, out var seen) && seen.Step >= stepIndex - 1)
        {
            passing = seen.Passing;
        }
        else
        {
            contact.GetWorldManifold(out var normal, out FixedArray2<AVector2> _);
            var toOther = platformIsA ? normal : -normal;
            var up = VectorMath.FromAngle(platform.Transform.Rotation + effector.rotationalOffset + 90f);
            var cosHalfArc = MathF.Cos(Math.Clamp(effector.surfaceArc, 0f, 360f) * 0.5f * MathF.PI / 180f);
            passing = (toOther.X * up.X) + (toOther.Y * up.Y) <= cosHalfArc + 1e-4f;
        }

        oneWay[contact] = (stepIndex, passing);
        if (passing)
        {
            contact.Enabled = false;
        }

        ownBytesInStep += GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
