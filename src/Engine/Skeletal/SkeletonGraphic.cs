using System.Numerics;

namespace Engine;

/// <summary>A skeleton drawn on a UI canvas, in the canvas's order; one skeleton unit is <see cref="unitScale"/> canvas pixels.</summary>
public sealed class SkeletonGraphic : SkeletonComponent
{
    public float unitScale = 100f;

    public override bool IsUi => true;

    public override Matrix3x2 SkeletonToWorld => Matrix3x2.CreateScale(unitScale) * Transform.WorldMatrix;
}
