namespace Engine;

/// <summary>
/// Something drawn with a tint colour (sprites, images, texts, skeletons). Colour and fade tweens and
/// animation clips reach any such component through this.
/// </summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
