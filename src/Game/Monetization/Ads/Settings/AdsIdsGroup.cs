namespace Game.Monetization;

/// <summary>The app-open ad units of one placement.</summary>
[Serializable]
public class AdsIdsGroup
{
    public AdmobManager.AppOpenPlacement placement;

    public List<string> adsIds = [];
}
