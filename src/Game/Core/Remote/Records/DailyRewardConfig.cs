namespace Vexlar.FirebaseService;

/// <summary>
/// Coins of each day of the daily reward.
/// One JSON object under its remote key, members named exactly as the fields; read-only once live.
/// </summary>
[Serializable]
public class DailyRewardConfig
{
    public int dailyCoinDay1;

    public int dailyCoinDay2;

    public int dailyCoinDay3;

    public int dailyCoinDay4;

    public int dailyCoinDay5;

    public int dailyCoinDay6;

    public int dailyCoinDay7;
}
