namespace Engine;

/// <summary>The encodings a <see cref="Texture"/> is made from.</summary>
public enum TextureFormat
{
    Png = 0,
    Svg = 1,
}
