/*
 * Loads a small scene from JSON whose objects carry the analytics components, then clicks, toggles
 * and hides them and reads the resulting events from the sink. The scene must be registered before
 * it is loaded, and two frames are run so the components have started before anything is clicked.
 */
using Game.Monetization;

namespace Game.Tests.Monetization;

[Collection("GameScenes")]
public class AnalyticsComponentTests
{
    [Fact]
    public void Buttons_toggles_and_screens_report_their_clicks_and_visibility()
    {
        using var f = new AdsFixture();
        f.Host.Scenes.Register("Screens", """
            { "objects": [
              { "name": "Follow", "components": [ { "type": "Button" },
                { "type": "ButtonFollow", "channelID": "Home", "buttonID": "GetSkinInNewSkin" } ] },
              { "name": "Both", "components": [ { "type": "Button" }, { "type": "Toggle" },
                { "type": "ScreenAnalytics", "screenID": "Popup_shop", "buttonID": "ShopButton" } ] },
              { "name": "Popup", "components": [ { "type": "ScreenAnalytics", "screenID": "Popup_revive", "trackingType": "Screen" } ] },
              { "name": "Offer", "components": [ { "type": "AdsDisplay", "channelID": "Game", "rewardID": "LiveInGame" } ] } ] }
            """);
        f.Host.Scenes.LoadScene("Screens");
        f.Host.RunFrames(2);
        var follow = GameObject.Find("Follow")!;
        // Switching the object off and on again must not hook the button twice: one click later
        // has to give one ChannelFollow event.
        follow.SetActive(false);
        follow.SetActive(true);
        follow.GetComponent<Button>()!.Invoke();
        var both = GameObject.Find("Both")!;
        both.GetComponent<Button>()!.Invoke();
        both.GetComponent<Toggle>()!.isOn = true;
        GameObject.Find("Popup")!.SetActive(false);

        Assert.Equal(["Home=GetSkinInNewSkin"], f.Sink.Find("ChannelFollow").Select(r => r.Params[0].Name + "=" + r.Params[0].Value));
        Assert.Equal(["Game=LiveInGame"], f.Sink.Find("ADS_REWARD_DISPLAY").Select(r => r.Params[0].Name + "=" + r.Params[0].Value));
        // The popup reports "open" when the scene starts and "close" when it is hidden. Between
        // them the button and the toggle on the same object each report once, which gives the two
        // equal entries.
        Assert.Equal(
            ["Popup_revive/open", "Popup_shop/ShopButton", "Popup_shop/ShopButton", "Popup_revive/close"],
            f.Sink.Find("game_screen").Select(r => r["screen"] + "/" + r["button"]));
        Assert.Equal("Popup_revive", Vexlar.Analytics.TrackingManager.Instance.currentScreen);
    }
}
