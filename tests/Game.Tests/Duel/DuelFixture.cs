using Game.Core;
using Game.Duel;
using Game.Tests.Monetization;
using Vexlar;

namespace Game.Tests.Duel;

/// <summary>The duel scene loaded as the player would find it, with a recorder of the mode's events on game time.</summary>
internal sealed class DuelFixture : SceneFixture
{
    public const float Frame = 1f / 60f;

    private static readonly EventID[] Recorded =
    [
        EventID.FendraxModeWinStep, EventID.FendraxModeWinLevel, EventID.FendraxModeLose, EventID.FendraxModeNextStep,
        EventID.FendraxModeNextLevel, EventID.FendraxModeReplayLevel, EventID.FendraxModeFight,
    ];

    /// <param name="withAds">Place the services with a scripted ad manager (rewarded and interstitial ads on demand).</param>
    /// <param name="before">Runs before the scene loads, to seed the stored progress.</param>
    public DuelFixture(bool withAds = false, Action? before = null)
        : this(withAds ? new AdsFixture() : null, before)
    {
    }

    // With ads the fixture plays on the ad fixture's host, and disposing that host is all the ad fixture's disposal does.
    private DuelFixture(AdsFixture? ads, Action? before)
        : base(ads?.T ?? new GameTestHost())
    {
        Ads = ads;
        before?.Invoke();
        Assert.True(Host.Scenes.LoadScene("FendraxModeScene"));
        Host.RunFrames(2, Frame);
        Manager = GameFendraxManager.Instance;
        Screen = FendraxUIManager.Instance;
        Result = EngineObject.FindObjectOfType<FendraxResultPanel>(includeInactive: true)!;
        Effects = AddItemEffectManager.Instance;
        foreach (var id in Recorded)
        {
            EventDispatcher.RegisterListener(id, (_, _) => Events.Add((id, (float)Host.Time.GameTime)));
        }
    }

    public AdsFixture? Ads { get; }

    public GameFendraxManager Manager { get; }

    public FendraxUIManager Screen { get; }

    public FendraxResultPanel Result { get; }

    public AddItemEffectManager Effects { get; }

    public List<(EventID Id, float Time)> Events { get; } = [];

    public float Now => (float)Host.Time.GameTime;

    /// <summary>Runs until <paramref name="id"/> is posted (at most <paramref name="limit"/> seconds); returns its time.</summary>
    public float RunUntil(EventID id, float limit = 30f)
    {
        var seen = Events.Count(e => e.Id == id);
        for (var t = 0f; t < limit; t += Frame)
        {
            Host.RunFrame(Frame);
            if (Events.Count(e => e.Id == id) > seen)
            {
                return Events.Last(e => e.Id == id).Time;
            }
        }

        Assert.Fail($"{id} was not posted within {limit} s");
        return 0f;
    }
}
