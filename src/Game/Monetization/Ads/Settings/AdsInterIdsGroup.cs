namespace Game.Monetization;

/// <summary>The interstitial ad units of one phase of the game.</summary>
[Serializable]
public class AdsInterIdsGroup
{
    public InterPlace placement = InterPlace.inter_in_game;

    public List<string> adsIds = [];
}
