/*
 * Covers the audio manager from the calls it makes on a recording audio device down to the sounds
 * it names. Start builds a host, optionally fills the stored preferences, and creates the manager
 * from its template. The tests then advance frames by hand and read the device's calls, volumes
 * and current music. The last two tests go through the sound library itself, checking that names
 * resolve and that clips render to usable samples.
 */
using Game.Core;
using Quenlit;

namespace Game.Tests.Core;

[Collection("GameScenes")]
public class AudioManagerTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The caller owns the returned host and must dispose it, which the tests do with a using
    /// variable.
    /// </summary>
    private static (GameTestHost Test, AudioManager Audio, NullAudioDevice Device) Start(Action<PreferenceStore>? stored = null)
    {
        var t = new GameTestHost();
        // Preferences have to be written before the template is instantiated, because the manager
        // reads them as it starts.
        stored?.Invoke(t.Host.Prefs);
        EngineObject.Instantiate(t.Host.Resources.LoadTemplate("AudioManager")!);
        var device = (NullAudioDevice)t.Host.Audio;
        return (t, AudioManager.Instance, device);
    }

    [Fact]
    public void The_same_effect_plays_once_per_window_of_real_time_even_with_the_clock_stopped()
    {
        var (t, audio, device) = Start();
        using var _ = t;
        // With the game clock at 0, only real time can reopen the window for a repeated effect.
        Time.TimeScale = 0f;
        audio.Shot("Click");
        audio.Shot("Click");
        audio.Shot("Win");
        Assert.Equal(1, t.Shots("Click"));
        Assert.Equal(1, t.Shots("Win"));

        // One frame is about 0.017 s, still inside the window. The 0.05 s that follow bring the
        // total to about 0.067 s, and by then the same effect may play again.
        t.Host.RunFrame(Frame);
        audio.Shot("Click");
        Assert.Equal(1, t.Shots("Click"));

        t.Host.RunFor(0.05f);
        audio.Shot("Click");
        Assert.Equal(2, t.Shots("Click"));

        audio.Shot("NoSuchSound");
        // A sound that exists but has no clips must be passed over as quietly as an unknown name,
        // without a warning.
        audio.sounds.Add(new Sound { name = "Empty" });
        audio.Shot("Empty");
        Assert.DoesNotContain(device.Calls, c => c.Kind == AudioCallKind.PlayOneShot && c.Name is "NoSuchSound" or "Empty");
        Assert.Equal(0, t.Host.Log.WarningCount + t.Host.Log.ErrorCount);
    }

    [Fact]
    public void Music_and_effect_switches_keep_their_inverted_meaning_and_store_the_volumes()
    {
        var (t, audio, device) = Start();
        using var _ = t;
        Assert.Equal(1f, t.Host.Prefs.GetFloat("Music Volume", -1f));
        Assert.Equal(1f, t.Host.Prefs.GetFloat("SFX Volume", -1f));
        // The device gets the stored volume times 0.7: 1 gives 0.7 here, and 0.5 gives 0.35 below.
        Assert.Equal(0.7f, device.MusicVolume, 5);

        // The argument works against the method's name: false stores an audible 0.5 and true
        // stores 0.
        audio.MusicOn(false);
        Assert.Equal(0.5f, t.Host.Prefs.GetFloat("Music Volume"));
        Assert.Equal(0.35f, device.MusicVolume, 5);
        audio.MusicOn(true);
        Assert.Equal(0f, t.Host.Prefs.GetFloat("Music Volume"));
        Assert.Equal(0f, device.MusicVolume);

        audio.EffectOn(true);
        Assert.Equal(0f, audio.sfxVolume);
        audio.Shot("Win");
        // A muted effect still reaches the device, but with volume 0, so a count of shots would
        // not reveal the mute.
        Assert.Equal(0f, device.Calls.Last(c => c.Kind == AudioCallKind.PlayOneShot).Value);
        audio.EffectOn(false);
        Assert.Equal(1f, t.Host.Prefs.GetFloat("SFX Volume"));
        Assert.Equal(1f, audio.sfx.volume);
    }

    /// <summary>
    /// The value 2 is there to show that the stored number is compared with 1 and not merely with
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    public void A_stored_mute_pauses_all_audio_at_start_only_when_exactly_one(int stored, bool paused)
    {
        var (t, audio, device) = Start(p => p.SetInt("IsMute", stored));
        using var _ = t;
        Assert.Equal(paused, device.Paused);
        Assert.Equal(paused, audio.IsMute);
        // Flipping the state also checks the write: a start that was paused ends with 0 stored,
        // the others with 1.
        audio.Mute(!paused);
        Assert.Equal(!paused, device.Paused);
        Assert.Equal(paused ? 0 : 1, t.Host.Prefs.GetInt("IsMute"));
    }

    [Fact]
    public void Tracks_cross_fade_over_the_whole_range_in_real_time_without_jumps()
    {
        var (t, audio, device) = Start();
        using var _ = t;
        Time.TimeScale = 0f;
        audio.PlayMusic("BG");
        Assert.Equal("BG", device.CurrentMusic);
        // The first track has nothing to fade out, so it is current at once and rises from
        // silence.
        Assert.Equal(0f, device.MusicVolume);
        var levels = new List<float>();
        // 25 frames are about 0.42 s, enough for the fade-in to reach its full 0.7.
        for (var i = 0; i < 25; i++)
        {
            t.Host.RunFrame(Frame);
            levels.Add(device.MusicVolume);
        }

        Assert.Equal(0.7f, levels[^1], 5);
        var calls = device.Calls.Count;
        // Asking for the track that is already playing must not restart it, so the device sees no
        // further call.
        audio.PlayMusic("BG");
        t.Host.RunFrames(5, Frame);
        Assert.Equal(calls, device.Calls.Count);

        audio.PlayMusic("BGBoss");
        levels.Clear();
        var switchedAt = -1;
        for (var i = 0; i < 45; i++)
        {
            t.Host.RunFrame(Frame);
            levels.Add(device.MusicVolume);
            if (switchedAt < 0 && device.CurrentMusic == "BGBoss")
            {
                switchedAt = i;
            }
        }

        // Index 16 to 20 is the 17th to 21st frame, about 0.28 to 0.35 s. The old track therefore
        // fades out completely before the new one starts.
        Assert.InRange(switchedAt, 16, 20);
        Assert.Equal("BGBoss", audio.currentTrack);
        Assert.Equal(0.7f, levels[^1], 5);
        Assert.True(levels[0] > 0.6f, $"the fade-out starts from the full level, not {levels[0]}");
        // Compares neighbouring frames. A fade of 0.7 over some 18 frames moves about 0.04 a
        // frame, so a limit of 0.06 lets the fade pass and catches a jump.
        var steps = levels.Zip(levels.Skip(1), (a, b) => MathF.Abs(b - a)).Max();
        Assert.True(steps < 0.06f, $"largest step {steps}");
        Assert.True(levels.Min() < 0.05f);
    }

    [Fact]
    public void An_unknown_track_stops_the_music_after_the_fade_and_an_empty_name_keeps_the_current_one()
    {
        var (t, audio, device) = Start();
        using var _ = t;
        audio.PlayMusic("BG");
        t.Host.RunFor(0.4f);
        audio.PlayMusic("Nope");
        t.Host.RunFor(0.4f);
        Assert.Null(device.CurrentMusic);
        // The unknown name is remembered as the current track even though nothing plays. That is
        // why asking for it again causes no new device calls.
        Assert.Equal("Nope", audio.currentTrack);
        var calls = device.Calls.Count;
        audio.PlayMusic("Nope");
        t.Host.RunFor(0.4f);
        Assert.Equal(calls, device.Calls.Count);

        audio.PlayMusic("BGFendrax");
        t.Host.RunFor(0.4f);
        audio.PlayMusic(string.Empty);
        t.Host.RunFor(0.4f);
        Assert.Null(device.CurrentMusic);
        Assert.Equal("BGFendrax", audio.currentTrack);
    }

    [Fact]
    public void Every_sound_and_track_the_game_plays_is_made_and_a_second_manager_removes_itself()
    {
        var (t, audio, _) = Start();
        using var _t = t;
        string[] played =
        [
            "Attack1OnBoss", "Attack2OnBoss", "AttackBoomE3", "AttackNone", "BoomFire", "Boss_Lv100_Attack2", "Boss_Lv100_Lazer",
            "Boss_Lv100_Scream", "Boss_Lv10_Jump", "Boss_Lv10_JumpDown", "Boss_Lv10_Scream", "Boss_Lv40_AttackGround", "Boss_Lv40_Scream",
            "Boss_Lv50_Attack", "Boss_Lv50_Scream", "Boss_Lv60_Appear", "Boss_Lv60_Attack1", "Boss_Lv60_Attack2.1", "Boss_Lv60_Attack2.2",
            "Boss_Lv60_Scream", "Boss_Lv60_Surfing", "Boss_Lv70_Attack1", "Boss_Lv70_Attack2", "Boss_Lv70_Boom", "Boss_Lv70_Scream",
            "Boss_Lv80_Attack1", "Boss_Lv80_Attack2", "Boss_Lv80_Jump", "Boss_Lv80_JumpDown", "Boss_Lv80_Scream", "Boss_Lv90_Appear",
            "Boss_Lv90_Attack1", "Boss_Lv90_Boom", "Boss_Lv90_Scream", "Boss_Stun", "BoxAppear", "BreakCage", "CheckPoint", "Click",
            "ClickCoinPet", "CloseDoor", "DamagePlayer", "Diamon", "Die", "E5_TargetPlayer", "E7_TargetPlayer", "E7_TriggerPlayer",
            "EggCrack", "Enemy8Attack", "EnemyDead", "EnemyYeah", "Fall_Into_Water", "FlyBrick_In", "FlyBrick_Out", "GatCan",
            "HeartCollect", "JumpFire", "JumpIce", "JumpRoll", "KeyCollect", "LevelUp", "MagnetCollect", "OpenBox", "OpenCard",
            "OpenDoor", "PlayerPickupSword", "PlayerRevice", "RandomSFX", "RewardDice", "Rock_Fall", "Roll", "SecretTerrain", "Spin",
            "StartAttack", "SwordPickup", "Win", "WoodBreak", "Yeah", "YeahFemale", "YeahMale", "jump", "pushbutton",
        ];
        // Guards the list itself: a name dropped or entered twice by mistake changes the distinct
        // count. Adding a sound means raising this number.
        Assert.Equal(82, played.Distinct().Count());
        foreach (var name in played)
        {
            var sound = audio.GetSoundByName(name);
            Assert.True(sound is not null, name);
            // Only the first clip is looked up, so further variants of a sound are not covered
            // here.
            Assert.Contains(sound.clips[0], t.Host.Sounds.SoundNames);
        }

        foreach (var track in new[] { "BG", "BGBoss", "BGFendrax" })
        {
            // Single also fails when a track name is missing or listed twice.
            Assert.Contains(audio.tracks.Single(x => x.name == track).track, t.Host.Sounds.MusicNames);
        }

        var second = new GameObject("Another").AddComponent<AudioManager>();
        t.Host.RunFrame(Frame);
        // The local variable still holds its reference, so this is true only because engine
        // objects compare equal to null once destroyed. Assert.Null would look at the reference
        // and fail.
        Assert.True(second == null);
        Assert.Same(audio, AudioManager.Instance);
        Assert.Equal(0, t.Host.Log.ErrorCount + t.Host.Log.WarningCount);
    }

    [Fact]
    public void Every_effect_and_track_renders_to_a_short_audible_clip()
    {
        using var t = new GameTestHost();
        foreach (var name in t.Host.Sounds.SoundNames)
        {
            Assert.True(t.Host.Sounds.TryGetSound(name, out var sound) && sound.Synth is not null, name);
            var samples = Synth.Render(sound.Synth);
            // Finite values are checked first, since a NaN would make the peak below meaningless.
            Assert.True(samples.All(float.IsFinite), name);
            // The lower bound rules out a silent clip, the upper one a peak beyond full scale.
            Assert.InRange(samples.Max(MathF.Abs), 0.05f, 1f);
            Assert.InRange(sound.Synth.Duration, 0.02f, 1.2f);
        }

        foreach (var name in new[] { "BG", "BGBoss", "BGFendrax" })
        {
            Assert.True(t.Host.Sounds.TryGetMusic(name, out var track), name);
            var loop = Sequencer.Render(track);
            Assert.InRange(loop.Max(MathF.Abs), 0.1f, 1f);
            // Sample count divided by sample rate gives seconds, so a loop must last between 4 and
            // 30 s.
            Assert.InRange(loop.Length / (float)Synth.DefaultSampleRate, 4f, 30f);
        }
    }
}
