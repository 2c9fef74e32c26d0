using System.Numerics;

namespace Engine;

/// <summary>Where a UI graphic adds its draw calls this frame: space, sorting, its matrix, the fade and clip above it.</summary>
public readonly struct UIDrawContext(DrawSpace space, int sortingLayer, int order, Matrix3x2 matrix, float alpha, RectF clip, bool clipped)
{
    public DrawSpace Space { get; } = space;

    public int SortingLayer { get; } = sortingLayer;

    public int Order { get; } = order;

    /// <summary>The graphic's own space (origin at its pivot) to the draw space.</summary>
    public Matrix3x2 Matrix { get; } = matrix;

    /// <summary>The product of the canvas groups above.</summary>
    public float Alpha { get; } = alpha;

    /// <summary>A viewport in the draw space that cuts children; only when <see cref="Clipped"/>.</summary>
    public RectF Clip { get; } = clip;

    public bool Clipped { get; } = clipped;
}
