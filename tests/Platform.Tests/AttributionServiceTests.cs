/*
 * Follows AttributionService from InitSdk to its callbacks and the records it leaves in the
 * AnalyticsSink. After a delay on the unscaled clock, the service reports a session and then an
 * attribution, taken from a JSON file if one is set and usable, and "Organic" otherwise. Callbacks
 * run on worker threads but have finished when the frame that released them returns, so results
 * can be read straight after running frames. Events and ad revenue go to the same sink, with event
 * tokens masked.
 */
using Platform.Attribution;

namespace Platform.Tests;

public class AttributionServiceTests
{
    [Fact]
    public void A_second_of_unscaled_time_after_start_the_session_then_an_organic_attribution_come_from_a_worker()
    {
        using var s = new ServiceHost();
        var service = AttributionService.Of(s.Host);
        var main = Environment.CurrentManagedThreadId;
        var heard = new List<string>();
        var threads = new List<int>();
        service.InitSdk(new AdjustConfig("secret-token", AdjustEnvironment.Production, true)
        {
            SessionSuccessDelegate = x => { heard.Add("session " + x.Adid); threads.Add(Environment.CurrentManagedThreadId); },
            AttributionChangedDelegate = a => { heard.Add($"attribution {a.Network} {a.CostAmount}"); threads.Add(Environment.CurrentManagedThreadId); },
        });
        s.Host.Time.TimeScale = 0f;
        // Nothing may be heard at 0.95 s; the next 0.1 s reaches 1.05 s and passes the default
        // delay of one second. The time scale is 0, so only unscaled time can have counted.
        s.Host.RunFor(0.95f);
        Assert.Empty(heard);
        s.Host.RunFor(0.1f);
        Assert.Equal(2, heard.Count);
        Assert.StartsWith("session ", heard[0], StringComparison.Ordinal);
        // The trailing space is where the cost would stand: an organic attribution has none, and
        // null prints as nothing. The same null is written as an empty cost_amount in the file.
        Assert.Equal("attribution Organic ", heard[1]);
        Assert.DoesNotContain(main, threads);

        var lines = File.ReadAllLines(Path.Combine(s.DataDir, AnalyticsSink.FileName));
        Assert.Equal(["start", "session", "attribution"], AnalyticsSink.Of(s.Host).Records.Select(r => r.Name));
        Assert.Contains("\"environment\":\"production\",\"log_level\":\"Info\",\"allow_suppress\":1", lines[0], StringComparison.Ordinal);
        Assert.Contains("\"cost_amount\":\"\"", lines[2], StringComparison.Ordinal);
        // The app token must not reach the record file or the log in clear text.
        Assert.DoesNotContain(lines, l => l.Contains("secret-token", StringComparison.Ordinal));
        Assert.False(s.Host.Log.Contains("secret-token"));
    }

    [Fact]
    public void The_attribution_file_gives_the_id_and_the_ten_fields_and_a_bad_file_names_its_field()
    {
        var file = Path.GetTempFileName();
        try
        {
            File.WriteAllText(file, """{ "adid": "a1", "network": "Net", "campaign": "Spring", "costAmount": 0.25, "clickLabel": "c" }""");
            // A delay of 0 lets a single frame bring the session and attribution; the hosts
            // further down keep the default delay and so run 1.1 s.
            using (var s = new ServiceHost(new Dictionary<string, string> { [AttributionService.FileSetting] = file, [AttributionService.DelaySetting] = "0" }))
            {
                AdjustAttribution? got = null;
                var service = AttributionService.Of(s.Host);
                service.InitSdk(new AdjustConfig("t", AdjustEnvironment.Production, false) { AttributionChangedDelegate = a => got = a });
                s.Host.RunFrame(1f / 60f);
                Assert.Equal(("a1", "Net", "Spring", 0.25, "c"), (got!.Adid, got.Network, got.Campaign, got.CostAmount, got.ClickLabel));
                AdjustAttribution? asked = null;
                service.GetAttribution(a => asked = a);
                s.Host.RunFrame(1f / 60f);
                Assert.Equal(got, asked);
                Assert.Equal("a1", AnalyticsSink.Of(s.Host).Find("session", AnalyticsRecord.Attribution)[0]["adid"]);
            }

            File.WriteAllText(file, """{ "network": "Net", "costAmount": "lots" }""");
            using (var s = new ServiceHost(new Dictionary<string, string> { [AttributionService.FileSetting] = file }))
            {
                AdjustAttribution? got = null;
                AttributionService.Of(s.Host).InitSdk(new AdjustConfig("t", AdjustEnvironment.Production, false) { AttributionChangedDelegate = a => got = a });
                s.Host.RunFor(1.1f);
                // The network in the file is valid, but one bad field discards the whole file: the
                // result is Organic, not "Net" without a cost. The log names the field at fault.
                Assert.Equal("Organic", got!.Network);
                Assert.True(s.Host.Log.Contains($"attribution: {file}: costAmount is not a number; organic"));
            }

            // A file past the limit (or a device that never ends) is refused unread.
            foreach (var big in new[] { file, "/dev/zero" })
            {
                // Only the temporary file is rewritten. Its padding alone is as long as the limit,
                // so the surrounding JSON pushes it over; the device path is used as it is.
                if (big == file)
                {
                    File.WriteAllText(file, "{ \"network\": \"" + new string('x', AttributionService.MaxFileBytes) + "\" }");
                }

                using var s = new ServiceHost(new Dictionary<string, string> { [AttributionService.FileSetting] = big });
                AdjustAttribution? got = null;
                AttributionService.Of(s.Host).InitSdk(new AdjustConfig("t", AdjustEnvironment.Production, false) { AttributionChangedDelegate = a => got = a });
                s.Host.RunFor(1.1f);
                Assert.Equal("Organic", got!.Network);
                Assert.True(s.Host.Log.Contains("may hold"), "the refusal names the limit");
            }
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void Answers_asked_for_together_each_carry_their_own_attribution_and_land_within_the_frame_even_when_one_throws()
    {
        using var s = new ServiceHost(new Dictionary<string, string> { [AttributionService.DelaySetting] = "0" });
        var service = AttributionService.Of(s.Host);
        var heard = new System.Collections.Concurrent.ConcurrentBag<string>();
        service.GetAttribution(a =>
        {
            // The sleep lasts far longer than a frame's 1/60 s, yet the answer is expected as soon
            // as RunFrame returns, so the frame waits for its callbacks to finish.
            Thread.Sleep(150);
            heard.Add("slow " + (a?.Network ?? "none"));
        });
        service.GetAttribution(_ => throw new InvalidOperationException("broken callback"));
        service.GetAttribution(a => heard.Add("quick " + (a?.Network ?? "none")));
        s.Host.RunFrame(1f / 60f);
        // The bag has no order, so the answers are sorted first. No session has run yet, so both
        // attributions are null and read "none"; the exception in between is logged and stops
        // neither of them.
        Assert.Equal(["quick none", "slow none"], heard.Order());
        Assert.True(s.Host.Log.Contains("broken callback"));

        // After the session the same workers answer with what it brought.
        service.InitSdk(new AdjustConfig("token", AdjustEnvironment.Sandbox, false));
        s.Host.RunFrames(2);
        heard.Clear();
        for (var i = 0; i < 3; i++)
        {
            service.GetAttribution(a => heard.Add(a?.Network ?? "none"));
        }

        s.Host.RunFrame(1f / 60f);
        Assert.Equal(["Organic", "Organic", "Organic"], heard);
    }

    [Fact]
    public void Events_mask_their_token_and_ad_revenue_records_carry_network_placement_and_unit()
    {
        using var s = new ServiceHost();
        var service = AttributionService.Of(s.Host);
        // The first two characters of the token stay readable and the other four become stars:
        // "k3tq7w" is recorded as "k3****".
        var e = new AdjustEvent("k3tq7w") { ProductId = "gems" };
        e.SetRevenue(1.99, "USD");
        e.AddPartnerParameter("product_id", "gems");
        service.TrackEvent(e);
        var revenue = new AdjustAdRevenue("ironsource_sdk") { AdRevenueNetwork = "net", AdRevenueUnit = "unit-1", AdRevenuePlacement = "Victory" };
        revenue.SetRevenue(0.5, "USD");
        service.TrackAdRevenue(revenue);
        var records = AnalyticsSink.Of(s.Host).Records;
        // product_id appears twice, once from the ProductId property and once from the partner
        // parameter; the two are not merged.
        Assert.Equal(["token=k3****", "revenue=1.99", "currency=USD", "product_id=gems", "product_id=gems"], records[0].Params.Select(p => p.Name + "=" + p.Text));
        // The order is fixed by the record: the placement comes before the unit although it was
        // assigned after it.
        Assert.Equal(["source=ironsource_sdk", "revenue=0.5", "currency=USD", "network=net", "placement=Victory", "unit=unit-1"], records[1].Params.Select(p => p.Name + "=" + p.Text));
    }
}
