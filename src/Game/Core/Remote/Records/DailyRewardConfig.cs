namespace Vexlar.FirebaseService;

/// <summary>
/// Coins of each day of the daily reward.
/// One JSON object under its remote key, members named exactly as the fields; read-only once live.
/// </summary>
[Serializable]
public class DailyRewardConfig
{
    [RemoteRange(0, RemoteBounds.MaxAmount)]
    public int dailyCoinDay1;

    [RemoteRange(0, RemoteBounds.MaxAmount)]
    public int dailyCoinDay2;

    [RemoteRange(0, RemoteBounds.MaxAmount)]
    public int dailyCoinDay3;

    [RemoteRange(0, RemoteBounds.MaxAmount)]
    public int dailyCoinDay4;

    [RemoteRange(0, RemoteBounds.MaxAmount)]
    public int dailyCoinDay5;

    [RemoteRange(0, RemoteBounds.MaxAmount)]
    public int dailyCoinDay6;

    [RemoteRange(0, RemoteBounds.MaxAmount)]
    public int dailyCoinDay7;
}
