/*
 * Checks that AnalyticsSink keeps every appended record twice: as one JSON line in the host's data
 * folder and as an object in Records, where Find looks it up by name. Events, user properties and
 * other kinds share the same line layout, with the time, kind, name and parameters. A host without
 * a data folder keeps only the records in memory.
 */
using System.Text.Json;

namespace Platform.Tests;

public class AnalyticsSinkTests
{
    [Fact]
    public void Each_record_is_one_json_line_with_the_real_clock_and_its_parameters_in_order()
    {
        using var t = new ServiceHost();
        var sink = AnalyticsSink.Of(t.Host);
        t.Host.Time.TimeScale = 0f;
        // Thirty frames at 60 a second give the 0.5 expected as "t" in the lines below; with the
        // time scale at 0, a scaled clock would have written 0.
        t.Host.RunFrames(30);
        sink.LogEvent("ads", new("type", "rewarded"), new("level", 7), new("value", 0.25f), new("ok", true));
        sink.SetUserProperty("attribution_id", "abc");
        sink.Append(AnalyticsRecord.AdRevenue, "admob_sdk", [new("revenue", 0.002)]);
        t.Host.Dispose();

        var lines = File.ReadAllLines(Path.Combine(t.DataDir, AnalyticsSink.FileName));
        Assert.Equal(3, lines.Length);
        // Numbers stay JSON numbers, while the boolean is written as the text "True".
        Assert.Equal("""{"t":0.5,"kind":"event","name":"ads","params":{"type":"rewarded","level":7,"value":0.25,"ok":"True"}}""", lines[0]);
        Assert.Equal("""{"t":0.5,"kind":"user_property","name":"attribution_id","params":{"value":"abc"}}""", lines[1]);
        using var revenue = JsonDocument.Parse(lines[2]);
        Assert.Equal("ad_revenue", revenue.RootElement.GetProperty("kind").GetString());
        Assert.Equal(0.002, revenue.RootElement.GetProperty("params").GetProperty("revenue").GetDouble());

        // The same records stay readable in memory.
        Assert.Equal(["ads", "attribution_id", "admob_sdk"], sink.Records.Select(r => r.Name));
        // The level was passed as an int and comes back as a long, hence 7L.
        Assert.Equal(7L, sink.Find("ads")[0]["level"]);
    }

    [Fact]
    public void Each_record_keeps_the_parameters_it_was_given_when_the_caller_refills_its_list()
    {
        using var t = new ServiceHost();
        var sink = AnalyticsSink.Of(t.Host);
        // The same list is passed, cleared, refilled and finally altered in place. A sink that
        // held on to the list instead of copying its entries would show "changed" or nothing in
        // the earlier records.
        var reused = new List<AnalyticsParameter> { new("a", 1), new("b", "x") };
        sink.Append(AnalyticsRecord.Event, "first", reused);
        reused.Clear();
        sink.LogEvent("empty");
        reused.Add(new("c", 2.5));
        sink.Append(AnalyticsRecord.Attribution, "first", reused);
        reused[0] = new("changed", 0);
        t.Host.Dispose();

        Assert.Equal(["event first a=1,b=x", "event empty ", "attribution first c=2.5"],
            sink.Records.Select(r => $"{r.Kind} {r.Name} {string.Join(",", r.Params.Select(p => p.Name + "=" + p.Text))}"));
        Assert.Equal(2.5, Assert.Single(sink.Find("first", AnalyticsRecord.Attribution))["c"]);

        // Each line is written whole from the writer it reuses: nothing of the line before.
        var lines = File.ReadAllLines(Path.Combine(t.DataDir, AnalyticsSink.FileName));
        Assert.Equal(["""{"a":1,"b":"x"}""", "{}", """{"c":2.5}"""], lines.Select(l => JsonDocument.Parse(l).RootElement.GetProperty("params").GetRawText()));
    }

    [Fact]
    public async Task Without_a_data_folder_records_stay_in_memory_and_the_instance_id_follows_the_seed()
    {
        // Two hosts with equal seeds must give the same instance id, 32 characters long; within
        // one host, Of returns the same sink each time.
        using var a = new EngineHost(new HostOptions { LogToConsole = false, Seed = 5 });
        using var b = new EngineHost(new HostOptions { LogToConsole = false, Seed = 5 });
        var sink = AnalyticsSink.Of(a);
        sink.LogEvent("x");
        Assert.Null(sink.FilePath);
        Assert.Single(sink.Records);
        Assert.Same(sink, AnalyticsSink.Of(a));
        var id = await sink.GetAnalyticsInstanceIdAsync();
        Assert.Equal(id, await AnalyticsSink.Of(b).GetAnalyticsInstanceIdAsync());
        Assert.Equal(32, id.Length);
    }
}
