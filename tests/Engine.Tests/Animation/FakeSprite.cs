namespace Engine.Tests.Animation;

/// <summary>Stands in for a sprite renderer: a tint and a sprite name that clips may change.</summary>
public sealed class FakeSprite : Component, IColorTarget, ISpriteTarget
{
    public Color Color { get; set; } = Color.White;

    public string? SpriteName { get; set; }
}
