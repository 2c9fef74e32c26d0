using System.Numerics;

namespace Engine;

/// <summary>One quad of a textured line: from <see cref="From"/> to <see cref="To"/>, the texture's u running from <see cref="U0"/> to <see cref="U1"/>.</summary>
public readonly record struct TiledLinePiece(Vector2 From, Vector2 To, float U0, float U1);
