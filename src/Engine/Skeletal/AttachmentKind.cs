namespace Engine;

public enum AttachmentKind
{
    /// <summary>An SVG picture from content/art, drawn <c>Width</c> by <c>Height</c> units about its origin.</summary>
    Image,

    /// <summary>A filled rectangle <c>Width</c> by <c>Height</c> about its origin.</summary>
    Rect,

    /// <summary>A filled circle of <c>Radius</c> about its origin.</summary>
    Circle,

    /// <summary>A filled polygon through <c>Points</c>.</summary>
    Polygon,
}
