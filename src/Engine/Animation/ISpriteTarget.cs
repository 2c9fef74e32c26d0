namespace Engine;

/// <summary>Something that shows one sprite by name, which animation clips may swap (flip-book frames).</summary>
public interface ISpriteTarget
{
    string? SpriteName { get; set; }
}
