namespace Engine;

/// <summary>How a body moves: pushed by forces and contacts, moved only by code, or fixed in place.</summary>
public enum RigidbodyType2D
{
    Dynamic,
    Kinematic,
    Static,
}
