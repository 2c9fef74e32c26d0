namespace Game.Rewards.Quests;

/// <summary>One quest of a track's table: the counter it reads, the bound it must pass, and the shown suffix.</summary>
public readonly record struct QuestItem(string Counter, int Bound, bool AtLeast, string Suffix)
{
    public bool Holds(float value) => AtLeast ? value >= Bound : value > Bound;
}
