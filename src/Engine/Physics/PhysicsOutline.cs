namespace Engine;

/// <summary>
/// One collider shape's outline for debug drawing: <see cref="Count"/> world points from
/// <see cref="Start"/> in the shared point list, closed back to the first when <see cref="Closed"/>.
/// </summary>
public readonly record struct PhysicsOutline(Collider2D Collider, int Start, int Count, bool Closed, bool IsTrigger, bool IsStatic, bool IsAwake);
