namespace Game.Rewards.Letters;

/// <summary>One letter of the current word at its position; a repeated letter has one record per position.</summary>
[Serializable]
public sealed class LetterInGameInfo
{
    public int id;
    public char letter;

    public LetterInGameInfo()
    {
    }

    public LetterInGameInfo(int id, char letter)
    {
        this.id = id;
        this.letter = letter;
    }

    public bool SameAs(LetterInGameInfo other) => other.id == id && other.letter == letter;

    public override string ToString() => $"{id} {letter}";
}
