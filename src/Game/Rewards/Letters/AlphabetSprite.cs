namespace Game.Rewards.Letters;

/// <summary>The two looks of one letter in the word bar and the level: collected (green) and missing (gray).</summary>
[Serializable]
public sealed class AlphabetSprite
{
    public char letter;
    public Sprite? letterSpriteGreen;
    public Sprite? letterSpriteGray;
}
