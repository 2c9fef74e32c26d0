/*
 * Sells a random coin skin for gold and shows the draw as a shuffle of previews. StartRandom
 * chooses the prize, takes the gold and stores the prize under PrizeKey before Draw begins, so the
 * shuffle has no say in the result. Finish grants the prize at the end. StopDraw grants it if the
 * page closes first, and SettlePendingPrize does so on the next opening.
 */
using System.Collections;
using Engine;
using Game.Core;
using Game.Monetization;
using Platform;
using Quenlit;
using Vexlar;

namespace Game.Screens;

public sealed partial class SkinShopMgr
{
    /// <summary>The coin skin paid for whose draw has not finished; 0 none. Kept so quitting mid-draw loses nothing.</summary>
    public const string PrizeKey = "SkinShopPrize";

    private Coroutine? draw;

    public void StartRandom()
    {
        if (randoming)
        {
            return;
        }

        AnalyticsService.ButtonClick(ChannelID.SkinShop, ButtonID.RequestRandom);
        // Also refills skinCoinsAvailable, from which the prize and the shuffled previews are
        // picked.
        var left = GetSkinCoinsAvalalable();
        var cost = HomeRemote.Game.RandomCost;
        if (left == 0)
        {
            return;
        }

        if (GameConfig.Gold < cost)
        {
            coinRequest?.SetActive(true);
            return;
        }

        SetButtonWithRandomSkin(false);
        // With one skin left there is nothing to shuffle, so Draw goes straight to Finish.
        // Otherwise each step takes 0.2 seconds, so 20 steps last about 4 seconds.
        var steps = left == 1 ? 0 : Engine.Random.Range(20, 40);
        var prize = skinCoinsAvailable[Engine.Random.Range(0, left)];

        // Paid and won in the same frame's commit: the shuffle only shows what was already decided.
        GameConfig.Gold -= cost;
        Preferences.SetInt(PrizeKey, prize);
        this.PostEvent(EventID.UpdateCoin);
        draw = StartCoroutine(Draw(prize, steps));
    }

    /// <summary>Grants a prize whose draw was cut short (the game quit or the page closed mid-shuffle).</summary>
    public static void SettlePendingPrize()
    {
        var prize = Preferences.GetInt(PrizeKey, 0);
        if (prize > 0)
        {
            Grant(prize);
        }
    }

    private static void Grant(int prize)
    {
        GameConfig.UnlockSkin(prize);
        GameConfig.SelectedSkin = prize;
        // Cleared last: an interruption before this line leaves the prize stored to be granted
        // again, not lost.
        Preferences.SetInt(PrizeKey, 0);
    }

    private IEnumerator Draw(int prize, int steps)
    {
        AnalyticsService.ButtonClick(ChannelID.SkinShop, ButtonID.StartRandom);
        randoming = true;
        for (var i = 0; i < steps; i++)
        {
            yield return new WaitForSecondsRealtime(0.2f);
            AudioManager.TryGetInstance()?.Shot("RandomSFX");
            // The last step always lands on the prize; the earlier ones are random and may repeat.
            skinIndex = i == steps - 1 ? prize : skinCoinsAvailable[Engine.Random.Range(0, skinCoinsAvailable.Count)];
            SetSkin();
            this.PostEvent(EventID.UpdateShopSkin);
        }

        Finish(prize);
    }

    private void Finish(int prize)
    {
        draw = null;
        // Shows all three buttons again; CheckSkin below then narrows them to those that fit the
        // prize.
        SetButtonWithRandomSkin(true);
        AudioManager.TryGetInstance()?.Shot("Win");
        Celebrate();
        // Must precede CheckSkin and CheckSkinCoinNotif, which read the unlocked and selected
        // skins.
        Grant(prize);
        CheckSkin(prize, SkinShopType.Coin);
        this.PostEvent(EventID.UpdateShopSkin);
        CheckSkinCoinNotif();
        randoming = false;
    }

    private void StopDraw()
    {
        if (draw != null)
        {
            StopCoroutine(draw);
            draw = null;
        }

        // Once Finish has run, randoming is false and the prize is already granted, so nothing is
        // settled here.
        if (randoming)
        {
            randoming = false;
            SetButtonWithRandomSkin(true);
            SettlePendingPrize();
        }
    }
}
