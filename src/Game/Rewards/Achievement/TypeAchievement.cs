/*
 * Numbers the counters a goal can follow: AchievementItemController passes the value as an int to
 * HomeSkinUI.Progress, and AchievementAsset.Problem rejects values not defined here, so a number
 * must agree with the counter that method returns for it.
 */
namespace Game.Rewards;

/// <summary>The counter a goal reads its progress from.</summary>
public enum TypeAchievement
{
    CollectCoin = 0,
    CompleteTheLevel = 1,
    TotalKillTheEnemy = 2,
    KillTheEnemyE1 = 3,
    KillTheEnemyE2 = 4,
    KillTheEnemyE3 = 5,
    KillTheEnemyE4 = 6,
    KillTheEnemyE5 = 7,
    KillTheEnemyE6 = 8,
    KillTheEnemyE7 = 9,
    KillTheEnemyE8 = 10,
    KillTheBossB1 = 11,
    KillTheBossB2 = 12,
    KillTheBossB3 = 13,
    KillTheBossB4 = 14,
    KillTheBossB5 = 15,
    CompleteTheWord = 16,
    DailyReward = 17,
    LuckySpin = 18,
    UnlockSkin = 19,
    UnlockSword = 20,
    FirstKillTheBossB1 = 21,
    FirstKillTheBossB2 = 22,
    FirstKillTheBossB3 = 23,
    FirstKillTheBossB4 = 24,
    FirstKillTheBossB5 = 25,
}
