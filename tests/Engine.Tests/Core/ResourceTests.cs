/*
 * Checks the host's queue for work from other threads and its loading of data assets and templates
 * by name. Tuning is the asset type used, filled from a JSON file in a temporary content folder in
 * the last test; the others use the standard test host.
 */
namespace Engine.Tests.Core;

public class ResourceTests
{
    public sealed class Tuning : DataAsset
    {
        public int lives;
        public List<float> speeds = [];
    }

    [Fact]
    public void Work_posted_from_another_thread_runs_on_the_next_frame()
    {
        using var host = TestHost.Create();
        // Stays -1 until the posted work runs, which tells "not run yet" from "ran on the wrong
        // thread".
        var ranOn = -1;
        var t = new Thread(() => host.Dispatcher.Post(() => ranOn = Environment.CurrentManagedThreadId));
        t.Start();
        t.Join();
        Assert.Equal(-1, ranOn);
        host.RunFrame(0.016f);
        Assert.Equal(Environment.CurrentManagedThreadId, ranOn);
    }

    [Fact]
    public void A_missing_asset_or_template_is_null_and_logged_once()
    {
        using var host = TestHost.Create();
        Assert.Null(host.Resources.Load<Tuning>("NoSuchData"));
        Assert.Null(host.Resources.Load<Tuning>("NoSuchData"));
        Assert.Null(host.Resources.LoadTemplate("NoSuchTemplate"));
        Assert.Null(host.Resources.LoadTemplate("NoSuchTemplate"));
        // Four loads but two names: the repeat of each name adds no second warning, and a missing
        // item does not count as an error.
        Assert.Equal(2, host.Log.WarningCount);
        Assert.Equal(0, host.Log.ErrorCount);
    }

    [Fact]
    public void A_data_asset_is_filled_by_field_name_from_the_content_folder()
    {
        var root = Directory.CreateTempSubdirectory("emberblade-content-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "data"));
            File.WriteAllText(Path.Combine(root, "project.json"), "{}");
            File.WriteAllText(Path.Combine(root, "data", "Tuning.json"), """{ "lives": 3, "speeds": [1.5, 2] }""");
            // Declared inside the try block, so the host is disposed before the finally block
            // deletes its folder.
            using var host = new EngineHost(new HostOptions { ContentRoot = root, LogToConsole = false, Seed = 1 });
            var t = host.Resources.Load<Tuning>("Tuning")!;
            // The JSON holds no name; the asset takes it from the name it was loaded by.
            Assert.Equal((3, "Tuning"), (t.lives, t.Name));
            Assert.Equal([1.5f, 2f], t.speeds);
            // A repeated load hands out the same instance, so a change made through one reference
            // shows through the other.
            Assert.Same(t, host.Resources.Load<Tuning>("Tuning"));
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }
}
