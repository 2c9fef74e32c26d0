/*
 * Welds two bodies together through an Aether WeldJoint. Joint2D calls Create and then Apply; the
 * setters store a clamped value and push it to the live joint through ApplySettings, which also
 * wakes both bodies.
 */
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Body = nkast.Aether.Physics2D.Dynamics.Body;
using Joint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Engine;

/// <summary>Holds the body at its place and angle relative to the connected body; a frequency above 0 makes it springy.</summary>
public sealed class FixedJoint2D : Joint2D
{
    [SerializeField]
    private float frequency;

    [SerializeField]
    private float dampingRatio;

    public float Frequency
    {
        get => frequency;
        set
        {
            frequency = MathF.Max(0f, value);
            // With no live joint this does nothing; the stored value is applied when Refresh makes
            // one.
            ApplySettings();
        }
    }

    public float DampingRatio
    {
        get => dampingRatio;
        set
        {
            dampingRatio = Math.Clamp(value, 0f, 1f);
            ApplySettings();
        }
    }

    private protected override Joint Create(Body connected, Body own, AVector2 connectedAnchorWorld, AVector2 anchorWorld, bool firstTime) =>
        new WeldJoint(connected, own, connectedAnchorWorld, anchorWorld, true);

    private protected override void Apply(Joint joint)
    {
        // The cast holds because Joint2D passes only the joint that Create returned.
        var weld = (WeldJoint)joint;
        weld.FrequencyHz = frequency;
        weld.DampingRatio = dampingRatio;
    }
}
