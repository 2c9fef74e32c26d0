namespace Vexlar.FirebaseService;

/// <summary>
/// The dice board's prices and amounts.
/// One JSON object under its remote key, members named exactly as the fields; read-only once live.
/// </summary>
[Serializable]
public class dice_remote
{
    public bool isUseDice;

    public int coinGetMoreDicePrice;

    public int diceGetWithCoin;

    public int diceGetWithAds;

    public int diceNumberFirst;
}
