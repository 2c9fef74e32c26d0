using System.Globalization;
using Game.Core;
using Platform;

namespace Game.Rewards.Quests;

/// <summary>
/// The older daily missions' tables and stored state: three tracks (easy 0, normal 1, hard 2), each drawing one
/// quest a day, claims that pay coins and points, and four gift boxes that open at point thresholds.
/// </summary>
public static class QuestBook
{
    public const string LastQuestKey = "lastQuest";
    public const string PointKey = "point";
    public const string CollectGoldKey = "collectGold";

    public static readonly string[] DrawnKeys = ["nhanQuestE", "nhanQuestN", "nhanQuestH"];
    public static readonly string[] StateKeys = ["questE", "questN", "questH"];
    public static readonly int[] Coins = [100, 300, 500];
    public static readonly int[] Points = [1, 2, 3];

    /// <summary>Exclusive upper bound of each track's draw (easy and normal item 11, hard item 14 are never drawn).</summary>
    public static readonly int[] DrawEnd = [11, 11, 14];

    /// <summary>The items of each track that send the player to buy lives and to watch an ad.</summary>
    public static readonly int[] BuyStaminaItem = [8, 8, 10];
    public static readonly int[] WatchAdsItem = [9, 9, 11];

    public static readonly int[] BoxCoins = [1000, 2000, 3000, 5000];

    /// <summary>The counters the daily reset clears (besides "collectGold").</summary>
    public static readonly string[] DailyCounters = ["collectBLueDiamond", "collectRedDiamond", "win", "buyStamina", "watchAds", "passMap", "useItemSkip"];

    public static readonly QuestItem[][] Tables = [Track(3, 5, 7, 1, 2, 0, 0, 200, 400), Track(9, 11, 13, 3, 4, 1, 1, 600, 800), Hard()];

    public static int State(int track) => Preferences.GetInt(StateKeys[track], 0);

    public static int Drawn(int track) => Preferences.GetInt(DrawnKeys[track], 0);

    public static int Point => Preferences.GetInt(PointKey, 0);

    public static string BoxKey(int box) => "boxQua" + box.ToString(CultureInfo.InvariantCulture);

    public static bool BoxOpened(int box) => Preferences.GetInt(BoxKey(box), 0) == 1;

    public static bool BoxReached(int box, int points) => box switch
    {
        0 => points > 7,
        1 => points > 14,
        2 => points >= 30,
        _ => points >= 45,
    };

    public static QuestItem? ItemOf(int track)
    {
        var item = Drawn(track);
        var table = Tables[track];
        return item >= 0 && item < table.Length ? table[item] : null;
    }

    public static float Value(string counter) =>
        counter == CollectGoldKey ? Preferences.GetFloat(counter, 0f) : Preferences.GetInt(counter, 0);

    /// <summary>Marks a track ready to claim when its quest holds and it is not yet claimed; false for an item outside the table.</summary>
    public static bool Refresh(int track, out bool ready, out string progress)
    {
        ready = false;
        progress = string.Empty;
        if (ItemOf(track) is not { } item)
        {
            return false;
        }

        var state = State(track);
        if (item.Holds(Value(item.Counter)) && state is 0 or 1)
        {
            Preferences.SetInt(StateKeys[track], 1);
            ready = true;
        }

        progress = Progress(item);
        return true;
    }

    /// <summary>The shown progress of a track's drawn quest ("3/4"); empty for an item outside the table.</summary>
    public static string Progress(int track) => ItemOf(track) is { } item ? Progress(item) : string.Empty;

    private static string Progress(QuestItem item) => ((int)Value(item.Counter)).ToString(CultureInfo.InvariantCulture) + item.Suffix;

    /// <summary>Pays a claim and marks the track claimed; 2 more points when it leaves all three claimed.</summary>
    public static void Claim(int track)
    {
        GameConfig.Gold += Coins[track];
        var points = Point + Points[track];
        Preferences.SetInt(StateKeys[track], 2);
        if (State((track + 1) % 3) == 2 && State((track + 2) % 3) == 2)
        {
            points += 2;
        }

        Preferences.SetInt(PointKey, points);
        Preferences.Save();
    }

    /// <summary>True when the stored draw is missing or a day (device time) has passed since it.</summary>
    public static bool DueForReset(DateTime now, out bool first)
    {
        first = !WallClock.TryParseStored(Preferences.GetString(LastQuestKey, string.Empty), out var last);
        return first || (now - last).TotalDays >= 1;
    }

    public static void ResetDay(bool first)
    {
        foreach (var key in StateKeys)
        {
            Preferences.SetInt(key, 0);
        }

        if (first)
        {
            return;
        }

        foreach (var key in DailyCounters)
        {
            Preferences.SetInt(key, 0);
        }

        GameConfig.CollectGold = 0f;
    }

    /// <summary>Draws the day's three quests and stores the draw as today at midnight.</summary>
    public static void Draw(DateTime now)
    {
        for (var t = 0; t < 3; t++)
        {
            Preferences.SetInt(DrawnKeys[t], Engine.Random.Range(0, DrawEnd[t]));
        }

        Preferences.SetString(LastQuestKey, WallClock.Format(now.Date));
        Preferences.Save();
    }

    /// <summary>Opens a gift box when its threshold is reached and it is still closed; box 3 then starts the points over.</summary>
    public static bool OpenBox(int box)
    {
        if (box < 0 || box >= BoxCoins.Length || !BoxReached(box, Point) || BoxOpened(box))
        {
            return false;
        }

        GameConfig.Gold += BoxCoins[box];
        Preferences.SetInt(BoxKey(box), 1);
        if (box == BoxCoins.Length - 1)
        {
            Preferences.SetInt(PointKey, 0);
            for (var b = 0; b < BoxCoins.Length; b++)
            {
                Preferences.SetInt(BoxKey(b), 0);
            }
        }

        Preferences.Save();
        return true;
    }

    private static QuestItem[] Track(int d1, int d2, int d3, int w1, int w2, int buy, int ads, int g1, int g2)
    {
        var list = new List<QuestItem>();
        foreach (var counter in new[] { "collectBLueDiamond", "collectRedDiamond" })
        {
            foreach (var d in new[] { d1, d2, d3 })
            {
                list.Add(Above(counter, d));
            }
        }

        list.Add(Above("win", w1));
        list.Add(Above("win", w2));
        list.Add(Above("buyStamina", buy));
        list.Add(Above("watchAds", ads));
        list.Add(AtLeast(CollectGoldKey, g1));
        list.Add(AtLeast(CollectGoldKey, g2));
        return [.. list];
    }

    private static QuestItem[] Hard() =>
    [
        Above("collectBLueDiamond", 15), Above("collectBLueDiamond", 17), AtLeast("collectBLueDiamond", 20), Above("collectBLueDiamond", 21),
        Above("collectRedDiamond", 15), Above("collectRedDiamond", 17), AtLeast("collectRedDiamond", 20), Above("collectRedDiamond", 21),
        Above("win", 6), Above("win", 7), Above("buyStamina", 2), Above("watchAds", 2),
        AtLeast(CollectGoldKey, 1000), AtLeast(CollectGoldKey, 1200), Above("useItemSkip", 1),
    ];

    private static QuestItem Above(string counter, int bound) => new(counter, bound, false, "/" + (bound + 1).ToString(CultureInfo.InvariantCulture));

    private static QuestItem AtLeast(string counter, int bound) => new(counter, bound, true, "/" + bound.ToString(CultureInfo.InvariantCulture));
}
