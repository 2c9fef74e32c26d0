namespace Vexlar.FirebaseService;

/// <summary>
/// The dice board's prices and amounts.
/// One JSON object under its remote key, members named exactly as the fields; read-only once live.
/// </summary>
[Serializable]
public class dice_remote
{
    public bool isUseDice;

    [RemoteRange(0, RemoteBounds.MaxAmount)]
    public int coinGetMoreDicePrice;

    [RemoteRange(0, 1000)]
    public int diceGetWithCoin;

    [RemoteRange(0, 1000)]
    public int diceGetWithAds;

    [RemoteRange(0, 1000)]
    public int diceNumberFirst;
}
