namespace Engine.Tests.Animation;

/// <summary>Stands in for a collider that clips switch on and off.</summary>
public sealed class AnimTestCollider : Component
{
}
