using Platform;
using Zembrane.Promo;

namespace Game.Tests.Monetization.OlderFramework;

[Collection("GameScenes")]
public class PromoManagerTests
{
    /// <summary>
    /// The entries differ on purpose: the first has a video and stage 0, the second needs stage 3,
    /// and the third has an image that cannot be fetched and no stage.
    /// </summary>
    private const string List = """
    [ { "game_name": "A", "location": "yard", "max_stage": 0, "videoUrl": "https://promo.vexlar.test/yard/frostpeak-trailer.mp4",
        "imageUrl": "https://promo.vexlar.test/games/frostpeak-full.svg", "promoUrl": "link:https://store.vexlar.test/a" },
      { "game_name": "B", "location": "yard", "max_stage": 3, "imageUrl": "https://promo.vexlar.test/games/tidal-full.svg", "promoUrl": "game:com.b" },
      { "game_name": "C", "location": "yard", "imageUrl": "https://promo.vexlar.test/games/missing.svg", "promoUrl": "" } ]
    """;

    /// <summary>
    /// The default "lan" permits downloads; the other network values hold them back.
    /// </summary>
    private static (GameTestHost T, APromoManager M) Run(string network = "lan")
    {
        var t = new GameTestHost(settings: new Dictionary<string, string> { [DeviceFacts.NetworkSetting] = network });
        return (t, APromoManager.I);
    }

    [Fact]
    public void Files_are_named_by_a_stable_hash_and_the_download_leaves_no_temporary_file_and_only_foreign_names()
    {
        var (t, m) = Run();
        using (t)
        {
            // Three kinds of leftover are tried: the temporary file and a video with a numeric
            // name must go, while a video with a name that is not a number must stay.
            File.WriteAllText(Path.Combine(t.DataDir, PromoFiles.TempFile), "left over");
            File.WriteAllText(Path.Combine(t.DataDir, "12345.mp4"), "stale");
            File.WriteAllText(Path.Combine(t.DataDir, "notes.mp4"), "not ours");
            // Shortened before the list arrives, because the missing image leads to an error wait
            // that has to fit into the five-second limit below.
            m.ErrorWaitTime = 0.1f;
            Assert.True(m.OnReceivePromoData(List));
            Assert.True(m.IsDownloading);
            Assert.True(t.RunUntil(() => !m.IsDownloading, 5f));

            var video = PromoFiles.PathOf(t.DataDir, "frostpeak-trailer", "mp4");
            Assert.Equal(video, m.allPromoData[0].VideoFileDownloaded);
            Assert.True(File.Exists(video));
            Assert.Equal(PromoFiles.StableHash("frostpeak-trailer"), PromoFiles.StableHash("frostpeak-trailer"));
            // The literal value pins the algorithm. File names are built from this hash, so a
            // changed result would no longer find files saved by an earlier run. The built-in
            // string hash would not do, as .NET varies it from process to process.
            Assert.Equal(-1702263680, PromoFiles.StableHash("frostpeak-trailer"));
            Assert.False(File.Exists(Path.Combine(t.DataDir, PromoFiles.TempFile)));
            Assert.False(File.Exists(Path.Combine(t.DataDir, "12345.mp4")));
            Assert.True(File.Exists(Path.Combine(t.DataDir, "notes.mp4")));
            // A failed image leaves its path empty and does not keep the whole download from
            // finishing.
            Assert.Equal(string.Empty, m.allPromoData[2].ImageFileDownloaded);

            // Only entries up to the stored stage qualify.
            Assert.True(m.IsDataReady("yard"));
            Assert.Equal(0, m.allPromoData[0].max_stage);
            var view = new GameObject("View", new RectTransform()).AddComponent<RawImage>();
            // The first entry is the only one with a video, and its stage 0 lets it qualify
            // without stored progress.
            Assert.Equal("A", m.PlayVideo(view, "yard", null, null)!.VideoData!.game_name);
            Assert.False(m.IsDataReady("elsewhere"));
        }
    }

    [Theory]
    [InlineData("carrier")]
    [InlineData("none")]
    public void Nothing_is_fetched_off_a_local_area_network(string network)
    {
        var (t, m) = Run(network);
        using (t)
        {
            m.OnReceivePromoData(List);
            t.Host.RunFrames(120);
            Assert.Empty(WebStandIn.Of(t.Host).Sent);
            Assert.False(m.IsDataReady("yard"));
            // The download counts as running while it waits for a suitable network, so this flag
            // alone does not mean that requests are being sent.
            Assert.True(m.IsDownloading);
        }
    }

    [Fact]
    public void A_list_that_does_not_parse_leaves_no_data_and_new_data_stop_the_running_download()
    {
        var (t, m) = Run();
        using (t)
        {
            var changed = 0;
            APromoManager.EventOnDataChanged += () => changed++;
            // The return value is true even for text that does not parse, so a caller cannot use
            // it to tell whether data arrived; the empty list shows that.
            Assert.True(m.OnReceivePromoData("not json"));
            Assert.Empty(m.allPromoData);
            Assert.False(m.IsDownloading);
            Assert.Equal(0, changed);

            m.OnReceivePromoData(List);
            // Sent without a frame in between, so the first list's download is still running when
            // the new one replaces it. The two calls together raise one change event.
            m.OnReceivePromoData("[]");
            Assert.False(m.IsDownloading);
            Assert.Equal(1, changed);
        }
    }

    /// <summary>
    /// Only "link:" leads to the browser, and the prefix is cut off before opening. Without it the
    /// address is ignored, and LastOrDefault returns null as nothing was opened.
    /// </summary>
    [Theory]
    [InlineData("link:https://store.vexlar.test/a", "https://store.vexlar.test/a")]
    [InlineData("https://store.vexlar.test/a", null)]
    [InlineData("", null)]
    public void A_promotion_link_opens_by_its_prefix_only(string link, string? opened)
    {
        var (t, _) = Run();
        using (t)
        {
            APromoManager.HandlePromoClicked(link, "yard");
            Assert.Equal(opened, UrlOpener.Of(t.Host).Opened.LastOrDefault());
        }
    }

    [Fact]
    public void The_full_screen_movie_plays_its_length_on_real_time_under_the_loading_overlay_and_escape_ends_it()
    {
        var (t, m) = Run();
        using (t)
        {
            m.OnReceivePromoData(List);
            t.RunUntil(() => !m.IsDownloading, 5f);
            // Stopped only after the download. From here the movie can reach its end solely by
            // real time.
            t.Host.Time.TimeScale = 0f;
            var ended = 0;
            m.PlayVideoFullscreen("yard", () => ended++, 0f);
            t.Host.RunFrames(3);
            Assert.True(Zembrane.UI.CanvasManager.IsSystemLoadingScreenShowing());
            Assert.Contains(t.Host.AllObjects, o => o.Name == FullscreenMovie.ObjectName);
            // After these frames the movie must still be playing, which rules out that it ends at
            // once when game time stands still.
            t.Host.RunFrames(60);
            Assert.Equal(0, ended);
            // The callback has to come by itself within four seconds, and the overlay must be gone
            // with it.
            Assert.True(t.RunUntil(() => ended == 1, 4f));
            Assert.False(Zembrane.UI.CanvasManager.IsSystemLoadingScreenShowing());
        }
    }
}
