namespace Game.Monetization;

/// <summary>The attribution service's fixed event tokens, kept with the other keys of the build.</summary>
[Serializable]
public class AdjustTokenSet
{
    public string first_open = string.Empty;
    public string inter_click = string.Empty;
    public string inter_impression = string.Empty;
    public string reward_click = string.Empty;
    public string reward_completed = string.Empty;
    public string reward_impression = string.Empty;
}
