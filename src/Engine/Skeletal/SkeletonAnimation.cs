namespace Engine;

/// <summary>A skeleton in the world; a <see cref="SkeletonRenderer"/> on the same object sets where it sorts.</summary>
public sealed class SkeletonAnimation : SkeletonComponent
{
}
