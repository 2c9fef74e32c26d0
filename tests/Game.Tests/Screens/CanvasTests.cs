/*
 * Drives the level canvas through its public methods, buttons and events, and checks labels,
 * countdown, coin bar, fly-in objects, control layer and audio toggles. A test builds its own
 * CanvasFixture, passing a callback when values or listeners must be in place before the scene
 * loads. Time moves only when the test runs frames, so the run lengths are chosen just past the
 * moment a tick or flight is due.
 */
using System.Numerics;
using Game.Core;
using Game.Screens;
using Vexlar;

namespace Game.Tests.Screens;

[Collection("GameScenes")]
public sealed class CanvasTests
{
    [Theory]
    [InlineData(7, "Level 07")]
    [InlineData(10, "Level 10")]
    public void LevelLabel(int level, string text)
    {
        // The level has to be set before SetLevelText reads it; one digit is padded to two, so 7
        // gives "07" while 10 stays as it is.
        using var f = new CanvasFixture(() => GameConfig.CurrentLevel = level);
        f.Canvas.SetLevelText();
        Assert.Equal(text, f.Canvas.textlv!.text);
    }

    [Fact]
    public void MagnetCountsDownOnGameTime()
    {
        EventCounter? on = null, off = null;
        using var f = new CanvasFixture(() =>
        {
            GameConfig.CurrentLevel = 2;
            GameConfig.MagnetTime = 30f;
            // The counters are made inside the callback because ActiveMagnet is posted while the
            // canvas starts; one registered after the fixture would count 0.
            on = new EventCounter(EventID.ActiveMagnet);
            off = new EventCounter(EventID.DeActiveMagnet);
        });
        using var _ = on;
        using var __ = off;
        var timer = f.Canvas.timeMagnet!;
        Assert.Equal(1, on!.Count);
        // The first second is taken off at the start, so 30 already reads 29 after the fixture's
        // single frame.
        Assert.Equal("00:29", timer.text);
        Assert.True(timer.Transform.Parent!.GameObject.ActiveInHierarchy);
        Assert.False(f.Canvas.magnetAdsButtons!.GameObject.ActiveSelf);

        // A time scale of 0 stops the countdown, so five seconds of frames must change neither the
        // label nor the saved time.
        f.Host.Time.TimeScale = 0f;
        f.Run(5f);
        Assert.Equal("00:29", timer.text);
        Assert.Equal(29f, GameConfig.MagnetTime);

        f.Host.Time.TimeScale = 1f;
        // Ten ticks take 29 to 19, and the extra 0.05 s keeps the check clear of the tenth tick's
        // exact moment.
        f.Run(10.05f);
        Assert.Equal("00:19", timer.text);
        Assert.Equal(0, off!.Count);
        // This brings the scaled time to 30.05 s, enough to use up the 30 seconds and post the end
        // event exactly once.
        f.Run(20f);
        Assert.Equal(1, off.Count);
        Assert.Equal(0f, GameConfig.MagnetTime);
        Assert.Equal(0f, f.Canvas.useMagnet);
        Assert.False(timer.Transform.Parent!.GameObject.ActiveSelf);
    }

    [Fact]
    public void NoMagnetTimeShowsAndPostsNothing()
    {
        EventCounter? on = null;
        using var f = new CanvasFixture(() => on = new EventCounter(EventID.ActiveMagnet));
        using var _ = on;
        Assert.Equal(0, on!.Count);
        Assert.False(f.Canvas.magnetAdsButtons!.GameObject.ActiveSelf);
    }

    [Fact]
    public void MagnetPickedUpDuringACountdownExtendsIt()
    {
        using var f = new CanvasFixture(() => GameConfig.MagnetTime = 5f);
        f.Run(2.05f);
        // The saved time is raised first and the fly-in started after it, while the first
        // countdown is still running.
        GameConfig.MagnetTime += 30f;
        f.Canvas.SetPosMagnet(Vector2.Zero);
        f.Run(1.1f);
        // 5 + 30 gives 35 seconds in all, and 30 are left after 3.15 s of running, so the new time
        // is added to the old rather than replacing it.
        Assert.Equal(30f, f.Canvas.useMagnet);
        Assert.Single(f.Canvas.listObjFake, o => o.Name == GamePlayCanvasController.MagnetFake);
        // The first 5 seconds alone would have run out well within these ten, so a countdown left
        // over from them would have hidden the timer by now.
        f.Run(10f);
        Assert.True(f.Canvas.timeMagnet!.Transform.Parent!.GameObject.ActiveSelf, "the first countdown must not end the extended one");
    }

    [Fact]
    public void CoinBarFullMarkOnlyWhenEveryCoinIsIn()
    {
        using var f = new CanvasFixture();
        // The fixture's scene holds no GameManager, so one is added before the coin bar is used.
        new GameObject("Level").AddComponent<Game.Levels.GameManager>();
        var bar = f.Canvas.starCollectionObject!;
        // A level with 0 coins hides the bar; with 5 it shows, empty.
        f.Canvas.CheckShowStarCollection(0);
        Assert.False(bar.ActiveSelf);
        f.Canvas.CheckShowStarCollection(5);
        Assert.True(bar.ActiveSelf);
        Assert.Equal(0f, f.Canvas.starCollectionGroundImage!.fillAmount);

        var full = bar.Transform.Children[2].GameObject;
        // Four of five coins fill the bar to 4 / 5 = 0.8, which it reaches within 0.3 s; the full
        // mark and the log line must wait for the fifth.
        f.Canvas.FillStarCollection(5, 4);
        f.Run(0.3f);
        Assert.Equal(0.8f, f.Canvas.starCollectionGroundImage.fillAmount, 3);
        Assert.False(full.ActiveSelf);
        Assert.False(f.Host.Log.Contains("All Coin In Level Collected"));

        f.Canvas.FillStarCollection(5, 5);
        f.Run(0.3f);
        Assert.Equal(1f, f.Canvas.starCollectionGroundImage.fillAmount, 3);
        Assert.True(full.ActiveSelf);
        Assert.True(f.Host.Log.Contains("All Coin In Level Collected"));
    }

    [Fact]
    public void KeyFlyInsEndWithTheSlotShownForAPickupAndHiddenForTheCage()
    {
        using var f = new CanvasFixture();
        var c = f.Canvas;
        var slot = c.keyFireRect!;
        Assert.False(slot.GameObject.ActiveSelf);

        // The first argument picks the fire key (true) or the ice key (false), and the last tells
        // a pickup (false) from a flight to the cage (true).
        c.SetPosKey(true, new Vector2(2f, 1f), slot.LocalPosition.XY(), null, false);
        var key = c.listObjFake.Single(o => o.Name == GamePlayCanvasController.KeyFireFake);
        Assert.True(key.ActiveSelf);
        f.Run(1.1f);
        Assert.False(key.ActiveSelf);
        Assert.True(slot.GameObject.ActiveSelf);
        // The collect effect is turned by 30 degrees after a pickup and by -45 after the cage,
        // which tells the two endings apart.
        Assert.Equal(30f, Effect(f).Transform.LocalRotation, 3);

        var opened = 0;
        c.SetPosKey(true, c.KeySlotWorldPosition, new Vector2(3f, -1f), () => opened++, true);
        // The slot empties within the call, before a frame runs, because the key is now seen
        // leaving it.
        Assert.False(slot.GameObject.ActiveSelf);
        f.Run(0.6f);
        Assert.Equal(1, opened);
        Assert.False(slot.GameObject.ActiveSelf);
        Assert.Equal(-45f, Effect(f).Transform.LocalRotation, 3);
        // Still one fire key after two flights: the second reused the object that the first had
        // switched off.
        Assert.Single(c.listObjFake, o => o.Name == GamePlayCanvasController.KeyFireFake);
        Assert.Equal(1, f.Shots("BreakCage"));

        // An ice key's flight must leave the fire slot as it was, hidden.
        c.SetPosKey(false, Vector2.Zero, Vector2.One, null, false);
        f.Run(0.6f);
        Assert.False(c.listObjFake.Single(o => o.Name == GamePlayCanvasController.KeyIceFake).ActiveSelf);
        Assert.False(slot.GameObject.ActiveSelf);
    }

    [Fact]
    public void FlyInsAreReusedAndGrowOnlyWhileAllAreFlying()
    {
        using var f = new CanvasFixture();
        using var coins = new EventCounter(EventID.UpdateCoin);
        var c = f.Canvas;
        int Hearts() => c.listObjFake.Count(o => o.Name == GamePlayCanvasController.HeartFake);

        // One of each kind comes with the level; more are made only while all of a kind are flying.
        Assert.Equal(4, c.listObjFake.Count);
        // The first heart takes the waiting object; the second finds it in flight and makes
        // another, so there are 2 hearts and 5 objects in all.
        c.SetPosHeart(Vector2.Zero);
        c.SetPosHeart(new Vector2(1f, 1f));
        Assert.Equal(2, Hearts());
        f.Run(1.1f);
        Assert.Equal(2, coins.Count);
        Assert.All(c.listObjFake, o => Assert.False(o.ActiveSelf));

        // Both hearts have landed and are inactive, so a pickup and a revive together use those
        // two and the count stays at 2.
        c.SetPosHeart(Vector2.Zero);
        c.SetHeartRevive();
        Assert.Equal(2, Hearts());
        // A name with no such object gives null and adds nothing to the list.
        Assert.Null(c.GetFakeObj("CoinFake"));
        Assert.Equal(5, c.listObjFake.Count);
    }

    [Fact]
    public void ControlLayerFollowsDeathVictoryAndRevive()
    {
        using var f = new CanvasFixture();
        var controls = f.Canvas.controlUIGameplayObject!;
        // No frame runs between a post and its check, so the canvas must switch the controls
        // inside the event call.
        EventDispatcher.PostEvent(EventID.PlayerDead, null);
        Assert.False(controls.ActiveSelf);
        EventDispatcher.PostEvent(EventID.RevivePlayer, null);
        Assert.True(controls.ActiveSelf);
        EventDispatcher.PostEvent(EventID.Victory, null);
        Assert.False(controls.ActiveSelf);
        f.Canvas.SetActiveControlUIGameplay(true);
        Assert.True(controls.ActiveSelf);
    }

    [Fact]
    public void MusicToggledTwiceRestoresTickAndVolume()
    {
        using var f = new CanvasFixture();
        var audio = Quenlit.AudioManager.Instance;
        // The canvas starts with music on, so the first press turns it off and the second must
        // bring back 0.5, not just any volume above zero.
        f.Canvas.musicButton!.Invoke();
        Assert.False(GameConfig.UseMusic);
        Assert.False(f.Canvas.musicCheck!.ActiveSelf);
        Assert.Equal(0f, audio.musicVolume);
        f.Canvas.musicButton.Invoke();
        Assert.True(f.Canvas.musicCheck.ActiveSelf);
        Assert.Equal(0.5f, audio.musicVolume);

        f.Canvas.soundFXButton!.Invoke();
        Assert.Equal(0f, audio.sfxVolume);
        Assert.False(f.Canvas.soundFXCheck!.ActiveSelf);
    }

    /// <summary>
    /// Takes the last active match in pool order, so after the cage flight it should find the newer
    /// effect. Last throws when none is active, which fails the calling test as well.
    /// </summary>
    private static GameObject Effect(CanvasFixture f) =>
        PoolingManager.Instance.listVFXPool.Last(o => o.Name.StartsWith("KeyRedCollectVFX", StringComparison.Ordinal) && o.ActiveSelf);
}
