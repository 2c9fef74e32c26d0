using Game.Core;
using Game.Rewards;
using Game.Screens;
using Game.Tests.Remote;
using Platform;

namespace Game.Tests.Screens.Home;

/// <summary>
/// A small home scene over the services object: the controller with every reference, the fly-in with ten
/// coins, the hero preview, and stand-in objects for the popups of the chain (each can be left out).
/// </summary>
public sealed class HomeFixture : SceneFixture
{
    /// <summary>
    /// RunUntil turns seconds into frames with a literal 60, so the two must change together.
    /// </summary>
    public const float Frame = 1f / 60f;

    /// <summary>
    /// These names serve as node names under Canvas/Popups and as the keys that Scene matches, so a
    /// popup missing here is left out of the default scene.
    /// </summary>
    public static readonly string[] AllPopups = ["Chest", "Word", "Lottery", "Daily"];

    /// <summary>
    /// Passing run: false loads the scene but plays no frame, which lets a test act before the
    /// first update.
    /// </summary>
    public HomeFixture(Action? before = null, IEnumerable<string>? popups = null, Dictionary<string, string>? settings = null, string? remote = null, bool run = true)
        : base(new GameTestHost(settings: WithQuickAds(settings)))
    {
        if (remote is not null)
        {
            // The file is written before the services are placed, so it is already there when they
            // start.
            RemoteRun.WriteRemoteFile(Test, remote);
        }

        GameBootstrap.PlaceServices(Host);

        // The daily calendar's week is done unless a test says otherwise.
        GameConfig.Day = 7;
        // Runs after the Day default so that a test can override it, and before the load so that
        // the scene's scripts find the seeded values.
        before?.Invoke();
        // A null list places all the popups; an empty one places none.
        Host.Scenes.Register("HomeYard", Scene(popups ?? AllPopups));
        Assert.True(Host.Scenes.LoadScene("HomeYard"));
        if (run)
        {
            Host.RunFrame(Frame);
        }
    }

    /// <summary>
    /// This and the next properties fetch the instance at each use, so a test that loads HomeYard a
    /// second time does not keep hold of the earlier controller.
    /// </summary>
    public MainMenuManager Menu => MainMenuManager.Instance;

    public AddingItemsAds Fly => AddingItemsAds.Instance;

    public HomeSkinUI Preview => HomeSkinUI.Instance;

    public AnalyticsSink Sink => AnalyticsSink.Of(Host);

    /// <summary>An object by its path from a root, inactive ones too.</summary>
    public GameObject Find(string path)
    {
        // "Canvas/Popups/Daily" splits at the first slash into the root "Canvas" and the rest
        // "Popups/Daily", which is searched below the root's transform. A path without a slash is
        // the root itself. A missing object throws with its path, so a mistyped name cannot pass
        // for a hidden object.
        var slash = path.IndexOf('/', StringComparison.Ordinal);
        var root = GameObject.Find(slash < 0 ? path : path[..slash]);
        var found = slash < 0 ? root?.Transform : root?.Transform.Find(path[(slash + 1)..]);
        return found?.GameObject ?? throw new InvalidOperationException("no " + path);
    }

    /// <summary>
    /// Reads the object's own flag and not its parents'. Canvas/Completed/X2 starts as true even
    /// while Completed is hidden, so a test should check the parent as well.
    /// </summary>
    public bool Active(string path) => Find(path).ActiveSelf;

    public string TextOf(string path) => Find(path).GetComponent<Text>()!.text;

    /// <summary>Plays until the rule holds (at most <paramref name="seconds"/>); false when it never did.</summary>
    public bool RunUntil(Func<bool> done, float seconds = 10f)
    {
        // The rule is checked before each frame: 4 s gives up to 240 checks and frames, and a rule
        // that already holds plays none. The check after the loop covers the last frame.
        for (var i = 0; i < seconds * 60; i++)
        {
            if (done())
            {
                return true;
            }

            Host.RunFrame(Frame);
        }

        return done();
    }

    private static Dictionary<string, string> WithQuickAds(Dictionary<string, string>? settings)
    {
        var s = settings ?? [];
        // TryAdd keeps a value the test has given itself. A dictionary passed in is filled in
        // place.
        s.TryAdd("ads-countdown", "0.2");
        s.TryAdd("ads-latency", "0.05");
        return s;
    }

    /// <summary>
    /// Returns one node as JSON. The components text must come without a leading comma, since one
    /// is put in after the RectTransform when the text is not empty; children are joined by the
    /// caller. With the $$ prefix, double braces insert values and single ones stay JSON braces.
    /// </summary>
    private static string Node(string name, float x, float y, string components = "", string children = "", bool active = true, float w = 100, float h = 100) =>
        $$"""
        {"name": "{{name}}", "transform": "RectTransform", "active": {{(active ? "true" : "false")}}, "components": [
          {"type": "RectTransform", "anchoredPosition": [{{x}}, {{y}}], "sizeDelta": [{{w}}, {{h}}]}{{(components.Length > 0 ? "," + components : "")}}],
         "children": [{{children}}]}
        """;

    private static string Label(string name = "Label") => Node(name, 0, 0, """{"type": "Text", "text": ""}""");

    private static string Scene(IEnumerable<string> popups)
    {
        var placed = popups.ToHashSet();
        // The trailing comma is valid because the popup list closes with a fixed "End" node, even
        // when no popup is placed.
        string Popup(string name) => placed.Contains(name) ? Node(name, 0, 0, active: false) + "," : string.Empty;
        // For a popup left out, the field is dropped along with the node, so the controller's
        // reference stays unset instead of pointing at a missing path.
        string Ref(string field, string name) => placed.Contains(name) ? $"\"{field}\": \"@Canvas/Popups/{name}\"," : string.Empty;
        // The coin objects and the references below must agree in number and names.
        var coins = string.Join(",", Enumerable.Range(0, 10).Select(i => Node("Coin" + i, 0, 0, """{"type": "Image", "sprite": "ui/coin"}""", active: false)));
        var coinRefs = string.Join(",", Enumerable.Range(0, 10).Select(i => $"\"@Canvas/Fly/Coin{i}\""));
        // The Fly component is a plain raw string without interpolation, so its coin references
        // are put in by replacing COINREFS.
        return $$"""
        {"objects": [
          {"name": "Main Camera", "tag": "MainCamera", "position": [0, 0, -10], "components": [{"type": "Camera"}]},
          {"name": "Canvas", "transform": "RectTransform", "components": [{"type": "Canvas"},
            {"type": "MainMenuManager", "levelText": "@Canvas/LevelText", "coinAdsText": "@Canvas/CoinAds",
             "doubleRewardText": "@Canvas/Completed/X2/Text", "completedObjects": "@Canvas/Completed", "failedObject": "@Canvas/Failed",
             "playButton": "@Canvas/Play", "tapToPlayButton": "@Canvas/TapToPlay", "confetti": "@Canvas/Confetti",
             "doubleReward": "@Canvas/Completed/X2/Anim", "arenaButton": "@Canvas/Arena", "petShopButton": "@Canvas/PetShop",
             "handParentNextTut": "@Canvas/Hand", "skipLevelButton": "@Canvas/SkipLevel",
             {{Ref("chestCompletedPopup", "Chest")}} {{Ref("wordCompletedPopup", "Word")}} {{Ref("lotteryPopup", "Lottery")}} {{Ref("dailyRewardPopup", "Daily")}}
             "boxGroupPanel": "@Canvas/BoxGroup"},
            {"type": "HomeSkinUI", "playerFire": "@Canvas/Hero", "headB25": "@Canvas/Hero/Head25",
             "SelectButton": "@Canvas/Select", "GetButton": "@Canvas/Get", "TryButton": "@Canvas/Try", "BuyButton": "@Canvas/Buy",
             "DiceButton": "@Canvas/Dice", "SelectLevelButton": "@Canvas/SelectLevel", "skinShopNotif": "@Canvas/ShopBadge",
             "achievementNotif": "@Canvas/AchievementBadge", "petSkeleton": "@Canvas/Pet"}],
           "children": [
             {{Node("LevelText", 0, 400, """{"type": "Text", "text": ""}""")}},
             {{Node("CoinAds", 0, 300, """{"type": "Text", "text": ""}""")}},
             {{Node("Completed", 0, 0, children: Node("X2", 0, -100, children: Label("Text") + "," + Node("Anim", 0, 0)), active: false)}},
             {{Node("Failed", 0, 0, active: false)}},
             {{Node("Play", 0, -300, """{"type": "TweenAnimation", "animationType": "Scale", "endValue": [1.1, 1.1, 1], "duration": 0.5}""", Label(), active: false)}},
             {{Node("TapToPlay", 0, -400, children: Label(), active: false)}},
             {{Node("Confetti", 0, 0, active: false)}},
             {{Node("Arena", -800, 0, active: false)}},
             {{Node("PetShop", -800, -100, active: false)}},
             {{Node("Hand", 0, -300, active: false)}},
             {{Node("SkipLevel", -400, -300)}},
             {{Node("BoxGroup", 800, 0)}},
             {{Node("Hero", 0, -100, """{"type": "SkeletonGraphic", "skeletonData": "hero", "startingAnimation": "idle"}""", Node("Head25", 0, 0, active: false))}},
             {{Node("Pet", 150, -100, """{"type": "SkeletonGraphic"}""", active: false)}},
             {{Node("Select", 0, -200, active: false)}}, {{Node("Get", 0, -200, active: false)}}, {{Node("Try", 0, -200, active: false)}}, {{Node("Buy", 0, -200, active: false)}},
             {{Node("HeartAd", 600, 200, active: false)}},
             {{Node("Special", 600, 200, """{"type": "GetSkinAdsHome", "heathButton": "@Canvas/HeartAd", "playerFire": "@Canvas/Special/Figure"}""", Node("Figure", 0, 0, """{"type": "SkeletonGraphic", "skeletonData": "hero"}"""))}},
             {{Node("Dice", 800, 200, active: false)}}, {{Node("SelectLevel", 800, 300, active: false)}},
             {{Node("ShopBadge", 800, 400, active: false)}}, {{Node("AchievementBadge", 800, 450, active: false)}},
             {"name": "Popups", "transform": "RectTransform", "children": [{{Popup("Chest")}} {{Popup("Word")}} {{Popup("Lottery")}} {{Popup("Daily")}} {"name": "End", "transform": "RectTransform"}]},
             {{Node("CoinBar", -700, 480, children: Node("CoinTarget", -40, 0))}},
             {{Node("HeartBar", -400, 480, children: Node("HeartTarget", -40, 0))}},
             {{Node("MagnetBar", -100, 480, children: Node("MagnetTarget", -40, 0), active: false)}},
             {{Node("Fly", 0, 0, """
               {"type": "AddingItemsAds", "content": "@Canvas/Fly/Badge", "itemImage": "@Canvas/Fly/Badge/Icon", "itemCountText": "@Canvas/Fly/Badge/Count",
                "itemSprites": ["ui/coin", "ui/heart", "ui/magnet"], "coinObjects": [COINREFS],
                "heartFlying": "HeartFake", "magnetFlying": "MagnetFake",
                "coinTarget": "@Canvas/CoinBar/CoinTarget", "heartTarget": "@Canvas/HeartBar/HeartTarget", "magnetTarget": "@Canvas/MagnetBar/MagnetTarget"}
               """.Replace("COINREFS", coinRefs), Node("Badge", 0, 0, children: Node("Icon", -60, 0, """{"type": "Image"}""") + "," + Label("Count"), active: false) + "," + coins)}}
           ]}
        ]}
        """;
    }
}
