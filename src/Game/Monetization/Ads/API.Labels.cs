namespace Game.Monetization;

// The overlay's text labels.
public sealed partial class API
{
    public TextRenderer? loadingInfoText;
    public TextRenderer? valueCoinRewardInterAdNormalText;
    public TextRenderer? valueCoinRewardInterAdVictoryText;

    private static void SetLabel(TextRenderer? label, string text)
    {
        if (label != null)
        {
            label.text = text;
        }
    }
}
