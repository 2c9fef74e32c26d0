namespace Game.Monetization;

/// <summary>The slot of a third mediation network that this game does not use: it serves nothing.</summary>
public sealed class MaxManager : AdsManager
{
}
