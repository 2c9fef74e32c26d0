/*
 * Gathers the fixed numbers, reward lists, skin groups and words that the game is tuned with, plus
 * one launch-only level gate. Several tables also supply defaults for saved duel values, so
 * editing them reaches players who have nothing stored. The arrays are shared and readonly
 * protects only the reference, so callers must not write to their elements.
 */
namespace Game.Core;

public partial class GameConfig
{
    public const int idPetMagnet = 1;
    public const int idPetRevive = 2;

    /// <summary>Coins counted per coin pickup and per enemy kill.</summary>
    public const int coinValue = 100;

    public const int coinDailyIfUnlockSkin = 5000;
    public const int HeartAdReward = 2;
    public const int StaminaCost = 1;
    public const int SkipPrice = 300;

    /// <summary>Minutes between timed reward popups.</summary>
    public const int TimeReward = 5;

    public const int SkinCount = 29;
    public const int TotalLevel = 100;
    public const int LevelStartDoubleJump = 11;
    public const int LevelStartUseSword = 2;
    public const int MaxStepOfLevel = 5;
    public const int CharacterExpMaxDefaultValue = 100;
    public const int EnemyEXPDefaultValue = 100;

    public static readonly int[] DailyReward = [5000, 0, 3, 10000, 0, 5, 20000, 10];
    public static readonly int[] CountRewardAdsSkinLottery = [0, 10, 20];
    /// <summary>
    /// The premium, rescue and coin lists together hold each number from 0 to 38 exactly once, so a
    /// new skin belongs in just one of them.
    /// </summary>
    public static readonly int[] skinPremiumDefaults = [0, 2, 4, 5, 7, 9, 11, 20, 29, 30, 31];

    /// <summary>Skins won from rescue cages, in the order of <see cref="skinRescueLv"/>.</summary>
    public static readonly int[] skinRescueDefaults = [1, 3, 25, 6, 8, 24, 26];

    public static readonly int[] skinCoinDefaults = [10, 12, 13, 14, 15, 16, 17, 18, 19, 21, 22, 23, 27, 28, 32, 33, 34, 35, 36, 37, 38];
    /// <summary>
    /// Pairs by position with skinRescueDefaults: level 3 goes with skin 1 and level 15 with skin
    /// 3. Only the first seven levels have a partner, so check the index against the shorter list.
    /// </summary>
    public static readonly int[] skinRescueLv = [3, 15, 25, 35, 45, 55, 65, 75, 85, 95, 105, 115, 125, 135, 145];
    public static readonly int[] skillDefaults = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12];
    /// <summary>
    /// The second entry is the starting FendraxCharacterStrength.
    /// </summary>
    public static readonly int[] dameCharacterGameLv1 = [2, 5];
    public static readonly int[] dameEnemyGameLv1 = [1, 2, 3, 4, 6];
    public static readonly int[] EnemyStrengthIncreaseLevelValue = [2, 8];
    /// <summary>
    /// The first entry is the default of FendraxCharacterCurrentDameUpgrade, so the order matters.
    /// </summary>
    public static readonly int[] CharacterStrengthIncreaseLevelValue = [10, 20];
    public static readonly int[] CoinEarnEnemy = [200, 300, 400, 500, 600, 700, 800];
    public static readonly int[] CoinEarnBoss = [1000, 1100, 1200, 1300, 1400, 1500];
    public static readonly int[] CoinAdsRewardWinClashMode = [5000, 10000, 15000];
    public static readonly int[] listLapsDiceReward = [5, 15, 30];

    public static readonly string[] ListWordInGame =
        ["SWORD", "VEXLAR", "LARKSPAN", "MIRTHWELL", "BEST", "PERFECT", "RED", "COOLBOY", "STAR", "TWINKLE", "PROFESSIONAL", "PEWPEWPEW", "BUBBLE"];

    /// <summary>The level gate of the audio-logo ads; in memory only, 0 at every launch.</summary>
    public static int LevelShowAudioAds;

    /// <summary>
    /// The field already starts at 0; the callback lets StaticState set it back later. A new static
    /// that changes during play and must not carry over needs its own reset here.
    /// </summary>
    static GameConfig() => StaticState.Register(() => LevelShowAudioAds = 0);
}
