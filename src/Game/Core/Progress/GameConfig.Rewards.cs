/*
 * Keeps the saved state of the daily reward, the spin, the lottery, the word letters and the dice
 * board. The properties are independent: writing one does not advance or reset another, so callers
 * must update related values together. Values are stored as given, without range checks. Dice is
 * the exception among the reads, since its starting value comes from the remote configuration
 * instead of a constant.
 */
namespace Game.Core;

public partial class GameConfig
{
    /// <summary>Daily-reward days claimed; also the index of the next day to claim.</summary>
    public static int Day
    {
        // The key is lower-case, unlike the property name, and must stay so for existing saves.
        // Nothing here wraps or caps the number, so check it against the table length before using
        // it as an index.
        get => GetInt("day", 0);
        set => SetInt("day", value);
    }

    public static int FirstDay
    {
        get => GetInt("FirstDay", 0);
        set => SetInt("FirstDay", value);
    }

    public static int DailyRewardDay
    {
        get => GetInt("DailyRewardDay", 0);
        set => SetInt("DailyRewardDay", value);
    }

    public static float StartAngleSpin
    {
        get => GetFloat("StartAngleSpin", 0f);
        set => SetFloat("StartAngleSpin", value);
    }

    public static string TimeSpin
    {
        // An empty string means that no time has been stored yet, so test for it before parsing.
        get => GetString("TimeSpin", string.Empty);
        set => SetString("TimeSpin", value);
    }

    public static int NumberSpin
    {
        get => GetInt("NumberSpin", 0);
        set => SetInt("NumberSpin", value);
    }

    public static string DaySpin
    {
        // The default has day and month 0, which no calendar date has, so it cannot equal a real
        // date and does not parse as one.
        get => GetString("DaySpin", "0/0/0");
        set => SetString("DaySpin", value);
    }

    public static int CompleteSpin
    {
        get => GetInt("CompleteSpin", 0);
        set => SetInt("CompleteSpin", value);
    }

    public static int CountRewardLottery
    {
        get => GetInt("CountRewardLottery", 0);
        set => SetInt("CountRewardLottery", value);
    }

    public static string CurrentLetterIngameCollected
    {
        get => GetString("CurrentLetterIngameCollected", string.Empty);
        set => SetString("CurrentLetterIngameCollected", value);
    }

    public static int CurrentIDWordIngame
    {
        get => GetInt("CurrentIDWordIngame", 0);
        set => SetInt("CurrentIDWordIngame", value);
    }

    public static int StarCollection
    {
        get => GetInt("StarCollection", 0);
        set => SetInt("StarCollection", value);
    }

    /// <summary>Dice held; until a count is stored, the remote dice record's starting count.</summary>
    public static int Dice
    {
        // HasKey separates a player who has spent every die from one with no record: a stored 0
        // stays 0 and is not refilled. With a remote start of 5, taking one die reads 5 and stores
        // 4, and from then on remote changes no longer matter.
        get => Preferences.HasKey("Dice") ? GetInt("Dice", 0) : RemoteDiceFirst();
        set => SetInt("Dice", value);
    }

    public static int CurrentDiceMoveIndex
    {
        get => GetInt("CurrentDiceMoveIndex", 0);
        set => SetInt("CurrentDiceMoveIndex", value);
    }

    public static int DiceRewardIndex
    {
        get => GetInt("DiceRewardIndex", 0);
        set => SetInt("DiceRewardIndex", value);
    }

    public static bool FirstTimeOpenDice
    {
        get => GetBool("FirstTimeOpenDice", false);
        set => SetBool("FirstTimeOpenDice", value);
    }

    public static int LapsRewardIndex
    {
        get => GetInt("LapsRewardIndex", 0);
        set => SetInt("LapsRewardIndex", value);
    }

    public static int Laps
    {
        get => GetInt("Laps", 0);
        set => SetInt("Laps", value);
    }

    /// <summary>
    /// Asked again on each read while no count is stored, so the number shown can follow the remote
    /// record until the first write.
    /// </summary>
    private static int RemoteDiceFirst() => Vexlar.FirebaseService.FirebaseRemote.Instance.Getdice_remote().diceNumberFirst;
}
