namespace Engine;

/// <summary>What a clip curve drives on its target object.</summary>
public enum ClipProperty
{
    /// <summary>Local position (x, y; z too when keyed with three values).</summary>
    Position,
    PositionX,
    PositionY,

    /// <summary>Local rotation in degrees.</summary>
    Rotation,

    /// <summary>Local scale (x, y; z too when keyed with three values).</summary>
    Scale,
    ScaleX,
    ScaleY,

    /// <summary>Tint of the object's <see cref="IColorTarget"/>.</summary>
    Color,

    /// <summary>Opacity of the object's <see cref="IAlphaTarget"/>, else of its tint.</summary>
    Alpha,

    /// <summary>Sprite name of the object's <see cref="ISpriteTarget"/> (stepped).</summary>
    Sprite,

    /// <summary>The object on or off (stepped).</summary>
    Active,

    /// <summary>A component of a named type on or off, such as a collider (stepped).</summary>
    Enabled,
}
