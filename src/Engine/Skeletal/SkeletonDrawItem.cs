using System.Numerics;

namespace Engine;

/// <summary>
/// One thing to draw for a skeleton's current pose: the attachment (its picture name or shape), the
/// matrix from attachment space to the world (or to the canvas for a UI skeleton), the final tint and
/// the slot's place in the draw order (lower draws first).
/// </summary>
public readonly record struct SkeletonDrawItem(Attachment Attachment, Matrix3x2 World, Color Color, int Order);
