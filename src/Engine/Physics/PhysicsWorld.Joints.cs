using Body = nkast.Aether.Physics2D.Dynamics.Body;

namespace Engine;

public sealed partial class PhysicsWorld
{
    private readonly List<Joint2D> joints = [];
    private Body? ground;

    /// <summary>A static body at the origin for joints that hold on to the world itself.</summary>
    internal Body Ground => ground ??= Aether.CreateBody(default, 0f, nkast.Aether.Physics2D.Dynamics.BodyType.Static);

    internal void AddJoint(Joint2D joint)
    {
        if (joint.Slot < 0)
        {
            joint.Slot = joints.Count;
            joints.Add(joint);
        }
    }

    internal void RemoveJoint(Joint2D joint)
    {
        var slot = joint.Slot;
        if (slot < 0)
        {
            return;
        }

        var last = joints[^1];
        joints[slot] = last;
        last.Slot = slot;
        joints.RemoveAt(joints.Count - 1);
        joint.Slot = -1;
    }

    /// <summary>Bodies came or went: joints waiting for a body are made, joints Aether dropped with a body are made again.</summary>
    internal void RefreshJoints()
    {
        for (var i = 0; i < joints.Count; i++)
        {
            joints[i].Refresh();
        }
    }
}
