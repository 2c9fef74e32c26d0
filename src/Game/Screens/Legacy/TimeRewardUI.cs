using Engine;

namespace Game.Screens.Legacy;

/// <summary>The time reward's page parts; they have no behaviour.</summary>
public sealed class TimeRewardUI : Component
{
    public Button? watchAdsBtn;
    public Text? timeCountDownText;
    public Animator? animatorBtn;
}
