using System.Globalization;
using Engine;
using Game.Core;
using Vexlar;

namespace Game.Rewards;

/// <summary>
/// Hands rewards to the player with a fly-in: a badge shows "+N" while icons fly from the middle of the
/// screen into the balance bars, and each icon credits its share when it lands. Callers never credit the
/// amount themselves. Every fly-in credits exactly its amount, overlapping ones each their own, and what is
/// still in the air when the screen goes away is credited then.
/// </summary>
public sealed partial class AddingItemsAds : SingletonBehaviour<AddingItemsAds>
{
    /// <summary>The badge (icon and count); hearts and the magnet start here and coins are parked here.</summary>
    public GameObject? content;
    public Image? itemImage;
    public Text? itemCountText;

    /// <summary>Coin, heart, magnet.</summary>
    public List<Sprite> itemSprites = [];

    /// <summary>The coins that fly, reused; a coin reward is shared out among them.</summary>
    public List<GameObject> coinObjects = [];

    public GameObject? heartFlying;
    public GameObject? magnetFlying;
    public Transform? coinTarget;
    public Transform? heartTarget;

    /// <summary>Its parent is the magnet bar, shown only around magnet fly-ins.</summary>
    public Transform? magnetTarget;

    /// <summary>Fly-ins started and not yet finished launching.</summary>
    public int clickCount;

    private readonly List<FlyIn> running = [];
    private readonly List<Flight> inAir = [];

    public void ShowFlying(FLyingItemType fLyingItemType, int count)
    {
        clickCount += 1;
        var text = "+" + count.ToString(CultureInfo.InvariantCulture);
        switch (fLyingItemType)
        {
            case FLyingItemType.Heart:
                SetBadge(text, 1);
                StartCoroutine(ShowFlyingHeart(Begin(fLyingItemType, count)));
                break;
            case FLyingItemType.Magnet:
                SetBadge(text + "s", 2);
                StartCoroutine(ShowFlyingMagnet(Begin(fLyingItemType, count)));
                break;
            default:
                SetBadge(text, 0);
                StartCoroutine(ShowFlyingCoin(Begin(FLyingItemType.Coin, count)));
                break;
        }

        content?.SetActive(true);
    }

    private void SetBadge(string text, int sprite)
    {
        if (itemCountText != null)
        {
            itemCountText.text = text;
        }

        if (itemImage != null && sprite < itemSprites.Count)
        {
            itemImage.sprite = itemSprites[sprite];
        }
    }

    private FlyIn Begin(FLyingItemType type, int count)
    {
        var run = new FlyIn(type, count);
        running.Add(run);
        return run;
    }

    /// <summary>Takes <paramref name="amount"/> off the fly-in's unlaunched rest and puts it in the air.</summary>
    private Flight Launch(FlyIn run, int amount)
    {
        run.Unlaunched -= amount;
        var flight = new Flight(run.Type, amount);
        inAir.Add(flight);
        return flight;
    }

    /// <summary>Credits a flight once, however it ends: landing, a tween killed under it, or the screen leaving.</summary>
    private void Settle(Flight flight)
    {
        if (flight.Landed)
        {
            return;
        }

        flight.Landed = true;
        inAir.Remove(flight);
        Credit(flight.Type, flight.Amount);
    }

    private void Credit(FLyingItemType type, int amount)
    {
        switch (type)
        {
            case FLyingItemType.Coin:
                GameConfig.Gold += amount;
                this.PostEvent(EventID.UpdateCoin);
                break;
            case FLyingItemType.Heart:
                GameConfig.Heart += amount;
                this.PostEvent(EventID.UpdateCoin);
                break;
            case FLyingItemType.Magnet:
                GameConfig.MagnetTime += amount;
                this.PostEvent(EventID.UpdateMagnetTime);
                break;
        }
    }

    /// <summary>Ends a fly-in's launches; true when it was the last one running.</summary>
    private bool Finish(FlyIn run)
    {
        running.Remove(run);
        var last = clickCount == 1;
        clickCount -= 1;
        return last;
    }

    // Leaving the screen stops the routines: whatever was not credited yet is credited now.
    protected override void OnDisable() => SettleAll();

    protected override void OnDestroy() => SettleAll();

    private void SettleAll()
    {
        foreach (var run in running)
        {
            if (run.Unlaunched != 0)
            {
                Credit(run.Type, run.Unlaunched);
                run.Unlaunched = 0;
            }
        }

        running.Clear();
        clickCount = 0;
        while (inAir.Count > 0)
        {
            Settle(inAir[^1]);
        }
    }

    private sealed class FlyIn(FLyingItemType type, int amount)
    {
        public FLyingItemType Type { get; } = type;

        public int Unlaunched { get; set; } = amount;
    }

    private sealed class Flight(FLyingItemType type, int amount)
    {
        public FLyingItemType Type { get; } = type;

        public int Amount { get; } = amount;

        public bool Landed { get; set; }
    }
}
