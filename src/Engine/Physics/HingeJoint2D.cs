/*
 * Pins two bodies at a shared point through an Aether RevoluteJoint, with settings held in degrees
 * and converted to radians on the way in and back to degrees on the way out. Each setter stores
 * its value and calls ApplySettings, which pushes all settings to the live joint and wakes both
 * bodies. Without a live joint the values wait until Refresh makes one and calls Apply.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using Body = nkast.Aether.Physics2D.Dynamics.Body;
using Joint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Engine;

/// <summary>A pin the body turns about, with optional angle limits and a motor. Angles are degrees, counter-clockwise, relative to the connected body.</summary>
public sealed class HingeJoint2D : Joint2D
{
    [SerializeField]
    private bool useLimits;

    [SerializeField]
    private float lowerAngle;

    [SerializeField]
    private float upperAngle;

    [SerializeField]
    private bool useMotor;

    /// <summary>Degrees per second.</summary>
    [SerializeField]
    private float motorSpeed;

    [SerializeField]
    private float maxMotorTorque = 10000f;

    public bool UseLimits
    {
        get => useLimits;
        set
        {
            useLimits = value;
            ApplySettings();
        }
    }

    public JointAngleLimits2D Limits
    {
        get => new(lowerAngle, upperAngle);
        set
        {
            // Sorts the ends so lower never exceeds upper: a Min of 30 and Max of -10 are stored
            // as -10 and 30.
            lowerAngle = MathF.Min(value.Min, value.Max);
            upperAngle = MathF.Max(value.Min, value.Max);
            ApplySettings();
        }
    }

    public bool UseMotor
    {
        get => useMotor;
        set
        {
            useMotor = value;
            ApplySettings();
        }
    }

    public JointMotor2D Motor
    {
        get => new(motorSpeed, maxMotorTorque);
        set
        {
            motorSpeed = value.MotorSpeed;
            // A negative torque becomes 0, while speed keeps its sign because that sets the
            // turning direction.
            maxMotorTorque = MathF.Max(0f, value.MaxMotorTorque);
            ApplySettings();
        }
    }

    /// <summary>This body's angle relative to the connected body since the joint was made, in degrees.</summary>
    public float JointAngle => AetherJoint is RevoluteJoint j ? j.JointAngle * Mathf.Rad2Deg : 0f;

    /// <summary>Degrees per second.</summary>
    public float JointSpeed => AetherJoint is RevoluteJoint j ? j.JointSpeed * Mathf.Rad2Deg : 0f;

    private protected override Joint Create(Body connected, Body own, nkast.Aether.Physics2D.Common.Vector2 connectedAnchorWorld, nkast.Aether.Physics2D.Common.Vector2 anchorWorld, bool firstTime) =>
        new RevoluteJoint(connected, own, connectedAnchorWorld, anchorWorld, true);

    private protected override void Apply(Joint joint)
    {
        var j = (RevoluteJoint)joint;
        // Aether works in radians, so limits of -90 and 90 degrees go in as about -1.57 and 1.57.
        j.SetLimits(lowerAngle * Mathf.Deg2Rad, upperAngle * Mathf.Deg2Rad);
        j.LimitEnabled = useLimits;
        j.MotorSpeed = motorSpeed * Mathf.Deg2Rad;
        j.MaxMotorTorque = maxMotorTorque;
        j.MotorEnabled = useMotor;
    }
}
