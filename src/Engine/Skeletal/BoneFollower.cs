/*
 * Copies a named bone's place onto this object's transform whenever Follow is called, and is on
 * the host's skeleton roster only while enabled.
 */
using System.Numerics;

namespace Engine;

/// <summary>Keeps this object on a bone of a skeleton (hit boxes, effects), placed right after the skeletons update.</summary>
public sealed class BoneFollower : Component, IRosterMember
{
    public SkeletonComponent? skeleton;
    public string boneName = string.Empty;
    public bool followRotation;

    private int rosterSlot = -1;

    int IRosterMember.RosterSlot
    {
        get => rosterSlot;
        set => rosterSlot = value;
    }

    internal void Follow()
    {
        // With no live skeleton or no such bone, the object stays where it was.
        if (skeleton is null || skeleton.IsDestroyed || skeleton.FindBone(boneName) is not { } bone)
        {
            return;
        }

        var world = skeleton.SkeletonToWorld;
        var p = bone.GetWorldPosition(world);
        // Z is kept, since the bone only gives a 2D position.
        Transform.Position = new Vector3(p.X, p.Y, Transform.Position.Z);
        if (followRotation)
        {
            // The angle is that of the transformed x axis: (0, 1) gives 90 degrees.
            var m = bone.World * world;
            Transform.Rotation = MathF.Atan2(m.M12, m.M11) * Mathf.Rad2Deg;
        }
    }

    protected override void OnEnable() => GameObject.Host.Skeletons.Add(this);

    protected override void OnDisable() => GameObject.Host.Skeletons.Remove(this);
}
