/*
 * Wraps Aether's DistanceJoint as a spring whose settings live in the serialized fields. Create
 * may first measure the rest length from the anchors, and Apply then copies length, frequency and
 * damping onto the joint. The Distance, Frequency and DampingRatio setters clamp their value
 * before calling ApplySettings.
 */
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Body = nkast.Aether.Physics2D.Dynamics.Body;
using Joint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Engine;

/// <summary>A spring pulling the anchors towards <see cref="Distance"/>, oscillating at <see cref="Frequency"/> hertz.</summary>
public sealed class SpringJoint2D : Joint2D
{
    [SerializeField]
    private float distance = 1f;

    [SerializeField]
    private bool autoConfigureDistance = true;

    [SerializeField]
    private float frequency = 1f;

    [SerializeField]
    private float dampingRatio;

    // Ropes and springs hang from the connected body's origin unless told otherwise.
    public SpringJoint2D() => AutoConfigureConnectedAnchor = false;

    public float Distance
    {
        get => distance;
        set
        {
            distance = MathF.Max(0.005f, value);
            // A length set by hand must survive Create, which would otherwise measure over it.
            autoConfigureDistance = false;
            ApplySettings();
        }
    }

    public bool AutoConfigureDistance
    {
        get => autoConfigureDistance;
        // Only stores the flag; the current distance stays until Create runs with firstTime.
        set => autoConfigureDistance = value;
    }

    public float Frequency
    {
        get => frequency;
        set
        {
            // Zero is allowed: Aether then holds the length as a rigid rod, without any spring.
            frequency = MathF.Max(0f, value);
            ApplySettings();
        }
    }

    /// <summary>0 bounces for ever, 1 settles without overshoot.</summary>
    public float DampingRatio
    {
        get => dampingRatio;
        set
        {
            dampingRatio = Math.Clamp(value, 0f, 1f);
            ApplySettings();
        }
    }

    private protected override Joint Create(Body connected, Body own, AVector2 connectedAnchorWorld, AVector2 anchorWorld, bool firstTime)
    {
        // A joint made again while stretched keeps its rest length. Anchors at (0, 0) and (3, 4)
        // give 5; coincident ones give 0.005.
        if (autoConfigureDistance && firstTime)
        {
            distance = MathF.Max(0.005f, (anchorWorld - connectedAnchorWorld).Length());
        }

        // The final true marks both anchors as world points.
        return new DistanceJoint(connected, own, connectedAnchorWorld, anchorWorld, true);
    }

    private protected override void Apply(Joint joint)
    {
        var spring = (DistanceJoint)joint;
        spring.Length = distance;
        spring.Frequency = frequency;
        spring.DampingRatio = dampingRatio;
    }
}
