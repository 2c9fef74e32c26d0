namespace Engine;

/// <summary>One drawn tile of a tiled sprite: local corners and texture coordinates (v grows downward in the art).</summary>
public readonly record struct TiledCell(float X0, float Y0, float X1, float Y1, float U0, float U1, float VBottom, float VTop);
