using System.Numerics;
using Game.Core;

namespace Game.Tests.Screens.Home;

/// <summary>The chain's reward popups and the reward pages keep their buttons in the same three places of the frame's foot.</summary>
[Collection("GameScenes")]
public class ActionSlotTests
{
    [Fact]
    public void Calendar_and_word_box_buttons_sit_in_the_reward_pages_main_ad_and_other_slots()
    {
        using var t = ShippedHome.Start();
        // slot: the dice page's button there, then the popups' buttons that share it
        (string Slot, string[] Buttons)[] slots =
        [
            ("DicePage/Frame/Roll", ["DailyPopup/Frame/Claim", "WordPopup/Frame/Open", "WordPopup/Frame/OpenAds", "SpinPage/Frame/Spin"]),
            ("DicePage/Frame/MoreAds", ["DailyPopup/Frame/ClaimX2", "DailyPopup/Frame/ClaimItem", "WordPopup/Frame/GetAds"]),
            ("DicePage/Frame/MoreCoins", ["WordPopup/Frame/NoThanks"]),
        ];
        var rects = slots.SelectMany(s => s.Buttons.Prepend(s.Slot)).ToDictionary(p => p, p => Shown(t, p));
        // a page that hid some of its buttons as it showed: shown again
        foreach (var rt in rects.Values)
        {
            rt.GameObject.SetActive(true);
        }

        t.Host.AllObjects.Single(o => o.Name == "Canvas" && !o.IsPrototype).GetComponent<Canvas>()!.UpdateLayout();

        var centres = slots.Select(s => Centre(rects[s.Slot])).ToList();
        Assert.True(Vector2.Distance(centres[0], centres[1]) > 100 && Vector2.Distance(centres[0], centres[2]) > 100, "the slots are laid out apart");
        foreach (var (slot, buttons) in slots)
        {
            foreach (var button in buttons)
            {
                var at = Centre(rects[button]);
                Assert.True(Vector2.Distance(Centre(rects[slot]), at) < 0.5f, $"{button} at {at}, not at {slot}'s {Centre(rects[slot])}");
            }
        }
    }

    /// <summary>The button at <paramref name="path"/>, shown with its page (the page's code may run).</summary>
    private static RectTransform Shown(GameTestHost t, string path)
    {
        var parts = path.Split('/', 2);
        var root = t.Host.AllObjects.Single(o => o.Name == parts[0] && !o.IsPrototype);
        var button = (RectTransform)root.Transform.Find(parts[1])!;
        for (var at = button.Transform; at is not null; at = at.Parent)
        {
            at.GameObject.SetActive(true);
        }

        return button;
    }

    private static Vector2 Centre(RectTransform rt)
    {
        var r = rt.WorldRect;
        return new Vector2(r.X + (r.Width / 2), r.Y + (r.Height / 2));
    }
}
