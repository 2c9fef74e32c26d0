using System.Numerics;

namespace Engine;

/// <summary>A bone of a running skeleton: its current local pose and, after an update, its place in skeleton space.</summary>
public sealed class Bone
{
    internal Bone(BoneData data, Bone? parent)
    {
        Data = data;
        Parent = parent;
        SetToSetupPose();
    }

    public BoneData Data { get; }

    public Bone? Parent { get; }

    public string Name => Data.Name;

    public float X { get; set; }

    public float Y { get; set; }

    /// <summary>Local rotation in degrees.</summary>
    public float Rotation { get; set; }

    public float ScaleX { get; set; }

    public float ScaleY { get; set; }

    /// <summary>From this bone's space to skeleton space, as of the last world update.</summary>
    public Matrix3x2 World { get; internal set; } = Matrix3x2.Identity;

    public float WorldX => World.M31;

    public float WorldY => World.M32;

    /// <summary>Rotation in skeleton space, degrees.</summary>
    public float WorldRotation => MathF.Atan2(World.M12, World.M11) * Mathf.Rad2Deg;

    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    /// <summary>Where the bone is in the world, for a skeleton drawn with <paramref name="skeletonToWorld"/>.</summary>
    public Vector2 GetWorldPosition(Matrix3x2 skeletonToWorld) => Vector2.Transform(new Vector2(WorldX, WorldY), skeletonToWorld);

    public Vector2 GetWorldPosition(Transform transform) => GetWorldPosition(transform.WorldMatrix);

    internal void UpdateWorld(in Matrix3x2 parentWorld)
    {
        var local = Matrix3x2.CreateScale(ScaleX, ScaleY)
            * Matrix3x2.CreateRotation(Rotation * Mathf.Deg2Rad)
            * Matrix3x2.CreateTranslation(X, Y);
        World = local * parentWorld;
    }

    public override string ToString() => Name;
}
