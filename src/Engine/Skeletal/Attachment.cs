using System.Numerics;

namespace Engine;

/// <summary>
/// What a slot draws: a picture or a simple shape, placed by its own offset, rotation and scale on the
/// slot's bone. Sizes are in skeleton units (world units for a skeleton in the world).
/// </summary>
public sealed class Attachment
{
    public Attachment(string name, AttachmentKind kind)
    {
        Name = name;
        Kind = kind;
    }

    private Matrix3x2? local;

    public string Name { get; }

    public AttachmentKind Kind { get; }

    /// <summary>The picture's name under content/art (without ".svg"), for <see cref="AttachmentKind.Image"/>.</summary>
    public string? Art { get; init; }

    public float Width { get; init; } = 1f;

    public float Height { get; init; } = 1f;

    public float Radius { get; init; } = 0.5f;

    public IReadOnlyList<Vector2> Points { get; init; } = [];

    public Color Color { get; init; } = Color.White;

    public float X { get; init; }

    public float Y { get; init; }

    public float Rotation { get; init; }

    public float ScaleX { get; init; } = 1f;

    public float ScaleY { get; init; } = 1f;

    /// <summary>From attachment space to its bone's space.</summary>
    public Matrix3x2 LocalMatrix => local ??=
        Matrix3x2.CreateScale(ScaleX, ScaleY) * Matrix3x2.CreateRotation(Rotation * Mathf.Deg2Rad) * Matrix3x2.CreateTranslation(X, Y);
}
