using Vexlar.Analytics;

namespace Game.Monetization;

/// <summary>
/// "game_screen" events: in Button mode for each click of the button (or change of the toggle) on its
/// object; in Screen mode "open" each time it is shown and "close" each time it is hidden.
/// </summary>
public sealed class ScreenAnalytics : Component
{
    public enum TrackingType
    {
        Screen = 0,
        Button = 1,
    }

    public AnalyticID.ScreenID screenID;
    public ButtonID buttonID;
    public TrackingType trackingType = TrackingType.Button;

    protected override void Start()
    {
        if (trackingType != TrackingType.Button)
        {
            return;
        }

        GetComponent<Button>()?.onClick.AddListener(Track);
        GetComponent<Toggle>()?.onValueChanged.AddListener(_ => Track());
    }

    protected override void OnEnable()
    {
        if (trackingType == TrackingType.Screen)
        {
            TrackingManager.TryGetInstance()?.TrackButtonGameScreen(screenID, ButtonID.open);
        }
    }

    protected override void OnDisable()
    {
        if (trackingType == TrackingType.Screen)
        {
            TrackingManager.TryGetInstance()?.TrackButtonGameScreen(screenID, ButtonID.close);
        }
    }

    private void Track() => TrackingManager.TryGetInstance()?.TrackButtonGameScreen(screenID, buttonID);
}
