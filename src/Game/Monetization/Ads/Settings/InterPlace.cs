namespace Game.Monetization;

/// <summary>Which interstitial ad units a group holds, those of the game's start or those of play.</summary>
public enum InterPlace
{
    inter_start_game = 0,
    inter_in_game = 1,
}
