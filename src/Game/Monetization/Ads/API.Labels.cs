/*
 * Holds the overlay's label references, which may be left unset: SetLabel then skips the write.
 */
namespace Game.Monetization;

// The overlay's text labels.
public sealed partial class API
{
    public Text? loadingInfoText;
    public Text? valueCoinRewardInterAdNormalText;
    public Text? valueCoinRewardInterAdVictoryText;

    private static void SetLabel(Text? label, string text)
    {
        if (label != null)
        {
            label.text = text;
        }
    }
}
