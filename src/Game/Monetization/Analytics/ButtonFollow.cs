namespace Game.Monetization;

/// <summary>Reports each click of the button on its object as "ChannelFollow"; hooked once, so one click sends one event.</summary>
public sealed class ButtonFollow : Component
{
    public ChannelID channelID;
    public ButtonID buttonID;

    [NonSerialized]
    public Button? button;

    // Made with the component, so hooking it when the button first shows makes nothing.
    private readonly Action click;

    private bool hooked;

    public ButtonFollow() => click = () => AnalyticsService.ButtonClick(channelID, buttonID);

    protected override void OnEnable()
    {
        if (hooked)
        {
            return;
        }

        hooked = true;
        button = GetComponent<Button>();
        button?.onClick.AddListener(click);
    }
}
