namespace Game.Core;

/// <summary>Kept for the shared vocabulary; it has no members.</summary>
public static class ConstantSdk
{
}
