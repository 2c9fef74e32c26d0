using System.Numerics;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>A rasterised art: its texture and its size in art pixels (source rectangles are in those).</summary>
public readonly record struct ArtTexture(Texture2D Texture, Vector2 ArtSize, bool IsPlaceholder);
