/*
 * Checks the word collecting of a level from stored text to victory. Each scene test builds a
 * LetterFixture with a word index and stored letters, collects pickups by calling Collect or by
 * letting a body fall on one, and runs frames so that the flying copy can reach its slot. The bar,
 * the list of collected letters and the stored text change at different moments, so the tests read
 * them separately. CheckWordVictory and SetWordNotVictoryYet are what write the progress back to
 * GameConfig.
 */
using System.Numerics;
using Game.Core;
using Game.Rewards.Letters;
using Game.Screens;

namespace Game.Tests.Rewards;

[Collection("GameScenes")]
public class LetterTests
{
    // word index, stored text, the letters the pickups show (id and letter), the bar's collected slots
    [Theory]
    [InlineData(0, "", "0S 1W 2O 3R 4D", "_____")]
    [InlineData(0, "0 S;2 O;", "1W 3R 4D", "S_O__")]
    [InlineData(0, "0 S;1 X;", "1W 2O 3R 4D", "S____")]
    [InlineData(0, "0 S;0 S;9 D;-1 S;x S;2 OO;2;", "1W 2O 3R 4D", "S____")]
    [InlineData(12, "0 B;3 B;", "1U 2B 4L 5E", "B__B__")]
    [InlineData(10, "", "0P 1R 2O 3F 4E 5S", "____________")]
    [InlineData(13, "0 S;", "", "")]
    public void Stored_letters_choose_what_the_pickups_show_and_the_bar_marks(int word, string stored, string shown, string slots)
    {
        // The stored text is a run of "id letter;" entries, and one counts only if its letter
        // stands at that index of the word. For SWORD "1 X;" is dropped because index 1 is W, so W
        // is still offered. BUBBLE shows that a repeated letter is told apart by its id: ids 0 and
        // 3 are marked while the B at 2 stays open. Index 13 is past the last word, so nothing is
        // shown.
        using var f = new LetterFixture(word, stored);
        Assert.Equal(shown, f.Shown);
        Assert.Equal(slots, f.Slots);
        var n = slots.Length;
        // Slots stand 60 apart and the last 10 is not counted: five slots give 60 * 5 - 10 = 290.
        Assert.Equal(n == 0 ? 290f : (60f * n) - 10f, f.Manager.wordParentRect!.sizeDelta.X);
        for (var i = 0; i < n; i++)
        {
            var slot = f.Manager.listLetterSlotController[i];
            // The row is centred on the bar: of five slots the first is at -145 + 25 = -120 and
            // the last at -145 + 240 + 25 = 120.
            Assert.Equal(-(((60f * n) - 10f) / 2f) + (60f * i) + 25f, ((RectTransform)slot.Transform).anchoredPosition.X, 3);
            Assert.Equal(0.1f * i, slot.completeAnim!.delay, 3);
            // Each slot also holds the delay of the last one, 0.4 s for five slots.
            Assert.Equal(0.1f * (n - 1), slot.maxTimeDelayOfAnim, 3);
        }
    }

    [Fact]
    public void The_thirteen_words_are_upper_case_and_every_letter_has_both_looks()
    {
        Assert.Equal(
            ["SWORD", "VEXLAR", "LARKSPAN", "MIRTHWELL", "BEST", "PERFECT", "RED", "COOLBOY", "STAR", "TWINKLE", "PROFESSIONAL", "PEWPEWPEW", "BUBBLE"],
            GameConfig.ListWordInGame);
        using var f = new LetterFixture(0, "", pickups: 0);
        foreach (var letter in GameConfig.ListWordInGame.SelectMany(w => w).Distinct())
        {
            var art = f.Manager.SpriteOf(letter);
            Assert.True(art is { letterSpriteGreen: not null, letterSpriteGray: not null }, $"no art for {letter}");
        }

        Assert.Equal(0, f.Host.Log.ErrorCount);
    }

    [Fact]
    public void A_won_level_hides_every_pickup_but_builds_the_bar_with_the_collected_letters()
    {
        // A current level equal to LevelUnlocked counts as won here, while the fixture's default
        // of 2 against 1 does not.
        using var f = new LetterFixture(0, "1 W;", levelUnlocked: 2, currentLevel: 2);
        Assert.Equal("", f.Shown);
        Assert.Equal("_W___", f.Slots);
    }

    [Fact]
    public void A_picked_letter_flies_to_its_slot_shows_the_bar_for_three_seconds_and_counts_once()
    {
        using var f = new LetterFixture(6, "");
        var red = f.Pickups;
        var bar = f.Manager.wordParentRect!.GameObject;
        Assert.False(bar.ActiveSelf);
        var before = ((NullAudioDevice)f.Host.Audio).Calls.Count(c => c.Name == "HeartCollect");

        red[1].Collect();
        // The second call must change nothing, or the letter and the sound below would be counted
        // twice.
        red[1].Collect();
        Assert.False(red[1].GameObject.ActiveSelf);
        Assert.True(bar.ActiveSelf);
        Assert.Single(f.Manager.letterCurrentCollected);
        Assert.Equal(before + 1, ((NullAudioDevice)f.Host.Audio).Calls.Count(c => c.Name == "HeartCollect"));
        // A copy for each letter shown is made with the level; one of them flies.
        Assert.Equal(3, f.Manager.listObjFake.Count);
        // Single also fails if two copies are flying, so this checks the count as well as finding
        // the copy.
        var fake = f.Manager.listObjFake.Single(o => o.ActiveSelf);
        Assert.Equal(WordInGameManager.LetterFake, fake.Name);

        // It leaves from the pickup's place on the screen, also on its first flight.
        var canvas = f.Manager.GetComponent<Canvas>()!;
        var from = canvas.WorldToCanvas(red[1].Transform.Position);
        f.Host.RunFrame(LetterFixture.Frame);
        // One frame of flight has already moved the copy, hence the tolerance of 40 instead of an
        // exact match.
        Assert.True(Vector2.Distance(from, fake.Transform.Position.XY()) < 40f, $"the letter left from {fake.Transform.Position}, not {from}");
        // The slot is still empty although the letter is already in letterCurrentCollected; it
        // fills when the copy lands.
        Assert.Equal("___", f.Slots);

        f.Run(0.6f);
        Assert.False(fake.ActiveSelf);
        Assert.Equal("_E_", f.Slots);

        // A second pickup restarts the bar's timer: it stays up 3 s after the last one.
        f.Run(2f);
        red[0].Collect();
        Assert.Same(fake, f.Manager.listObjFake.Single(o => o.ActiveSelf));
        from = canvas.WorldToCanvas(red[0].Transform.Position);
        f.Host.RunFrame(LetterFixture.Frame);
        Assert.True(Vector2.Distance(from, fake.Transform.Position.XY()) < 40f, $"the kept copy left from {fake.Transform.Position}, not {from}");
        // More than 4.6 s have passed since the first pickup but only about 2 s since the second,
        // so a timer that had not restarted would have hidden the bar by now. The next 1.2 s take
        // it past 3 s.
        f.Run(2f);
        Assert.True(bar.ActiveSelf);
        Assert.Equal(3, f.Manager.listObjFake.Count);
        f.Run(1.2f);
        Assert.False(bar.ActiveSelf);
        Assert.Equal("RE_", f.Slots);
        Assert.False(f.Manager.IsWordComplete());

        f.Manager.CheckWordVictory();
        // The letters are stored in the order they were picked, E before R, not in word order.
        Assert.Equal("1 E;0 R;", GameConfig.CurrentLetterIngameCollected);
        Assert.Equal(6, GameConfig.CurrentIDWordIngame);
        Assert.False(MainMenuManager.isWordComplete);
    }

    [Fact]
    public void Letters_picked_in_a_row_fly_at_once_each_to_its_own_slot_on_the_copies_made_with_the_level()
    {
        using var f = new LetterFixture(6, "");
        // The list is copied here so that the later comparison shows a copy added or replaced
        // during the flights.
        var made = f.Manager.listObjFake.ToList();
        var red = f.Pickups;
        red[2].Collect();
        f.Host.RunFrame(LetterFixture.Frame);
        red[0].Collect();
        red[1].Collect();
        Assert.Equal(3, f.Manager.listObjFake.Count(o => o.ActiveSelf));
        f.Run(0.6f);
        Assert.Equal("RED", f.Slots);
        Assert.Equal(made, f.Manager.listObjFake);
        Assert.All(made, o => Assert.False(o.ActiveSelf));
    }

    [Fact]
    public void The_last_letter_completes_the_word_half_a_second_later_and_the_victory_moves_to_the_next_word()
    {
        using var f = new LetterFixture(6, "0 R;2 D;");
        var last = f.Pickups.Single(p => p.GameObject.ActiveSelf);
        Assert.Equal((1, 'E'), (last.letterIngameInfo.id, last.letterIngameInfo.letter));
        last.Collect();
        // The word counts as complete as soon as the letter is collected, before its copy lands.
        // The animation starts between 0.45 s and 0.55 s later.
        Assert.True(f.Manager.IsWordComplete());
        f.Run(0.45f);
        Assert.All(f.Manager.listLetterSlotController, s => Assert.False(s.completeAnim!.IsPlaying));
        f.Run(0.1f);
        Assert.True(f.Manager.listLetterSlotController[0].completeAnim!.IsPlaying);
        Assert.True(f.Manager.listLetterSlotController[0].IsInvoking(nameof(LetterSlotController.ShowTextCollected)));

        f.Manager.CheckWordVictory();
        Assert.Equal(7, GameConfig.CurrentIDWordIngame);
        Assert.Equal("", GameConfig.CurrentLetterIngameCollected);
        Assert.True(MainMenuManager.isWordComplete);
    }

    [Fact]
    public void A_skip_stores_every_letter_and_the_word_completes_at_the_next_win_without_a_pickup()
    {
        // The block disposes the first level's fixture before the second one is built, and the
        // text stored by the skip is then passed in again.
        using (var f = new LetterFixture(6, "0 R;2 D;"))
        {
            f.Pickups.Single(p => p.GameObject.ActiveSelf).Collect();
            // The word is complete by now, yet this call only stores the letters: the index stays
            // 6 and the completion flag stays false until CheckWordVictory runs.
            f.Manager.SetWordNotVictoryYet();
            Assert.Equal("0 R;2 D;1 E;", GameConfig.CurrentLetterIngameCollected);
            Assert.Equal(6, GameConfig.CurrentIDWordIngame);
            Assert.False(MainMenuManager.isWordComplete);
        }

        using var next = new LetterFixture(6, "0 R;2 D;1 E;", levelUnlocked: 3, currentLevel: 4);
        Assert.Equal("", next.Shown);
        Assert.Equal("RED", next.Slots);
        next.Manager.CheckWordVictory();
        Assert.Equal(7, GameConfig.CurrentIDWordIngame);
        Assert.True(MainMenuManager.isWordComplete);
    }

    [Fact]
    public void The_hero_touching_a_pickup_collects_it()
    {
        // The body starts at y = 3 straight above the only pickup at (0, 1), so gravity alone
        // brings them together within the 1.2 s.
        const string body = """
            , { "name": "Faller", "tag": "Player", "layer": "Player", "position": [0, 3],
                "components": [ { "type": "Rigidbody2D" }, { "type": "BoxCollider2D", "size": [0.4, 0.8] } ] }
            """;
        using var f = new LetterFixture(0, "", pickups: 1, extra: body);
        var pickup = f.Pickups.Single();
        f.Run(1.2f);
        Assert.False(pickup.GameObject.ActiveSelf);
        Assert.True(f.Manager.IsIdLetterCollected(0, 'S'));
    }
}
