/*
 * Builds an Aether rope or rod joint between two bodies and keeps its length in step with the
 * distance field. Joint2D drives it: Refresh calls Create, adds the joint to the world, then calls
 * Apply. Later changes of length go straight to the live joint, while switching between rope and
 * rod makes a new one.
 */
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Body = nkast.Aether.Physics2D.Dynamics.Body;
using Joint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Engine;

/// <summary>Keeps the anchors a fixed distance apart (a rod), or at most that far with <see cref="MaxDistanceOnly"/> (a rope).</summary>
public sealed class DistanceJoint2D : Joint2D
{
    [SerializeField]
    private float distance = 1f;

    [SerializeField]
    private bool autoConfigureDistance = true;

    [SerializeField]
    private bool maxDistanceOnly;

    // Ropes and springs hang from the connected body's origin unless told otherwise.
    public DistanceJoint2D() => AutoConfigureConnectedAnchor = false;

    public float Distance
    {
        get => distance;
        set
        {
            // The 0.005 floor keeps the length above zero, and an explicit length ends measuring.
            distance = MathF.Max(0.005f, value);
            autoConfigureDistance = false;
            ApplySettings();
        }
    }

    public bool AutoConfigureDistance
    {
        get => autoConfigureDistance;
        set => autoConfigureDistance = value;
    }

    public bool MaxDistanceOnly
    {
        get => maxDistanceOnly;
        set
        {
            maxDistanceOnly = value;
            // Rope and rod are different Aether classes, so the joint is remade, and the distance
            // measured again if still automatic.
            Reconfigure();
        }
    }

    private protected override Joint Create(Body connected, Body own, AVector2 connectedAnchorWorld, AVector2 anchorWorld, bool firstTime)
    {
        // Rebuilds that are not a first time keep the stored distance. Anchors at (0, 0) and (3,
        // 4) measure 5.
        if (autoConfigureDistance && firstTime)
        {
            distance = MathF.Max(0.005f, (anchorWorld - connectedAnchorWorld).Length());
        }

        return maxDistanceOnly
            ? new RopeJoint(connected, own, connectedAnchorWorld, anchorWorld, true)
            : new DistanceJoint(connected, own, connectedAnchorWorld, anchorWorld, true);
    }

    private protected override void Apply(Joint joint)
    {
        if (joint is RopeJoint rope)
        {
            rope.MaxLength = distance;
        }
        else if (joint is DistanceJoint rod)
        {
            rod.Length = distance;
            rod.Frequency = 0f;
        }
    }
}
