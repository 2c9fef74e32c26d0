using System.Globalization;
using Engine;
using Vexlar;

namespace Game.Core.Widgets;

/// <summary>A head-up text bound to one stored value; it refreshes on enable and on every <c>UpdateCoin</c>.</summary>
public sealed class TextData : Component
{
    public Text? textData;
    public DataType dataType;

    private readonly Action<object?, object[]?> onUpdateCoin;

    // The value last shown and its text: a post that changed some other value makes no string here.
    private double shownValue = double.NaN;
    private string? shownText;

    public TextData() => onUpdateCoin = UpdateCoinListener;

    public enum DataType
    {
        Gold = 0,
        Heart = 1,
        Level = 2,
        PetI = 3,
        PetF = 4,
        Magnet = 5,
    }

    protected override void OnEnable()
    {
        UpdateData();
        EventDispatcher.RegisterListener(EventID.UpdateCoin, onUpdateCoin);
    }

    protected override void OnDisable() => EventDispatcher.RemoveListener(EventID.UpdateCoin, onUpdateCoin);

    public void UpdateCoinListener(object? sender, object[]? payload) => UpdateData();

    public void UpdateData()
    {
        var value = ValueOf(dataType);
        if (textData != null && value == shownValue && ReferenceEquals(textData.text, shownText))
        {
            return;
        }

        var text = Format(dataType);
        if (text is not null && textData != null)
        {
            textData.text = text;
            shownValue = value;
            shownText = text;
        }
    }

    /// <summary>The text for a value kind; null for a kind that leaves the text alone.</summary>
    public static string? Format(DataType type) => type switch
    {
        DataType.Gold => ToKMB(GameConfig.Gold),
        DataType.Heart => GameConfig.Heart > 100f ? "100+" : Count(GameConfig.Heart),
        DataType.Level => "Level " + GameConfig.CurrentLevel.ToString(CultureInfo.InvariantCulture),
        DataType.PetI => ToPlus(GameConfig.PetI),
        DataType.PetF => ToPlus(GameConfig.PetF),
        DataType.Magnet => ToTime(GameConfig.MagnetTime),
        _ => null,
    };

    private static double ValueOf(DataType type) => type switch
    {
        DataType.Gold => GameConfig.Gold,
        DataType.Heart => GameConfig.Heart,
        DataType.Level => GameConfig.CurrentLevel,
        DataType.PetI => GameConfig.PetI,
        DataType.PetF => GameConfig.PetF,
        DataType.Magnet => GameConfig.MagnetTime,
        _ => double.NaN,
    };

    /// <summary>Billions as "B" (three decimals), millions as "M" (two), else plain; always a point, never groups.</summary>
    public static string ToKMB(float value)
    {
        double v = value;
        if (v > 1_000_000_000d || v < -1_000_000_000d)
        {
            return Trimmed(v / 1_000_000_000d, 3) + "B";
        }

        if (v > 999_999d || v < -999_999d)
        {
            return Trimmed(v / 1_000_000d, 2) + "M";
        }

        return Count(value);
    }

    public static string ToPlus(int n) => n >= 100 ? "99+" : Platform.TextCache.Of(n);

    // Whole counts (hearts, coins) come back again and again: their texts are made once.
    private static string Count(float value) =>
        value == MathF.Floor(value) && MathF.Abs(value) < 1e7f ? Platform.TextCache.Of((int)value) : value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Whole minutes and seconds, two digits at least each (6000 reads 100:00).</summary>
    public static string ToTime(float seconds)
    {
        var minutes = Math.Floor(seconds / 60f);
        var rest = Math.Floor(seconds % 60f);
        return minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + rest.ToString("00", CultureInfo.InvariantCulture);
    }

    private static string Trimmed(double value, int decimals) =>
        Math.Round(value, decimals, MidpointRounding.AwayFromZero).ToString("0." + new string('#', decimals), CultureInfo.InvariantCulture);
}
