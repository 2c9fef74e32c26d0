namespace Game.Monetization;

/// <summary>The slot of a third mediation network that this game does not use: every request is answered false at once.</summary>
public sealed class MaxManager : AdsManager
{
}
