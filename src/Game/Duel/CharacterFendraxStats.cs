namespace Game.Duel;

/// <summary>The hero fighter's sheet; the duel reads the numbers from the progress store instead.</summary>
public sealed class CharacterFendraxStats
{
    public int level;
    public int strength;
    public CharacterFendraxName characterName;
}
