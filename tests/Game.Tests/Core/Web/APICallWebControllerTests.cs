/*
 * Tests the web coroutines of APICallWebController without a real network: WebStandIn answers from
 * files in a folder, laid out by host name and then path. Host writes those files, sets the kind
 * of network and returns the test host, which the test must dispose, with a Runner to start
 * coroutines on. The tests step frames until a callback has stored its answer, or long enough to
 * show that none comes.
 */
using System.Collections;
using Game.Core;
using Platform;

namespace Game.Tests.Core.Web;

[Collection("GameScenes")]
public class APICallWebControllerTests
{
    /// <summary>
    /// An empty component is enough, as it serves just to own the coroutines.
    /// </summary>
    private sealed class Runner : Component
    {
    }

    private static (GameTestHost T, Runner R) Host(string network = "lan")
    {
        var t = new GameTestHost(settings: new Dictionary<string, string> { [DeviceFacts.NetworkSetting] = network });
        var root = Path.Combine(t.DataDir, "web");
        Directory.CreateDirectory(Path.Combine(root, "cdn.test", "api"));
        File.WriteAllText(Path.Combine(root, "cdn.test", "api", "login"), "welcome");
        File.WriteAllText(Path.Combine(root, "cdn.test", "icon.svg"), "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"64\" height=\"32\"><rect width=\"64\" height=\"32\"/></svg>");
        File.WriteAllText(Path.Combine(root, "cdn.test", "notes.txt"), "not a picture");
        WebStandIn.Of(t.Host).WebRoot = root;
        return (t, new GameObject("Runner").AddComponent<Runner>());
    }

    private static List<string> Lines(GameTestHost t, LogLevel level) => [.. t.Host.Log.Entries.Where(e => e.Level == level).Select(e => e.Text)];

    /// <summary>
    /// The failures have three causes, a file that is no picture, a file that does not exist and a
    /// missing network, and the caller gets the same answer for each.
    /// </summary>
    [Theory]
    [InlineData("https://cdn.test/icon.svg", "lan", true)]
    [InlineData("https://cdn.test/notes.txt", "lan", false)]
    [InlineData("https://cdn.test/missing.svg", "lan", false)]
    [InlineData("https://cdn.test/icon.svg", "none", false)]
    public void A_picture_download_answers_the_picture_or_false_and_nothing(string url, string network, bool ok)
    {
        var (t, r) = Host(network);
        using (t)
        {
            (bool Ok, Texture? Image)? answer = null;
            r.StartCoroutine(APICallWebController.GetTexture(url, (success, image) => answer = (success, image)));
            t.RunUntil(() => answer is not null, 1f);
            Assert.Equal(ok, answer!.Value.Ok);
            Assert.Equal(ok, answer.Value.Image is not null);
            if (ok)
            {
                Assert.Equal((64, 32), (answer.Value.Image!.width, answer.Value.Image.height));
            }
            else
            {
                // A failed picture is logged as Info, unlike the failed page request in the next
                // test, which is logged as Error.
                Assert.Contains(Lines(t, LogLevel.Info), l => l.Contains("404", StringComparison.Ordinal) || l.Contains("host", StringComparison.Ordinal) || l.Contains("decode", StringComparison.Ordinal));
            }
        }
    }

    [Fact]
    public void Requests_log_by_page_and_release_the_request_after_the_callback()
    {
        var (t, r) = Host();
        using (t)
        {
            WebRequest? kept = null;
            var answers = new List<bool>();
            r.StartCoroutine(APICallWebController.PostRequest("https://cdn.test/api/login", "user=a", (ok, request) =>
            {
                answers.Add(ok);
                kept = request;
                // The text has to be read inside the callback, since afterwards the request is
                // disposed and its data is gone.
                Assert.Equal("welcome", request.text);
            }));
            r.StartCoroutine(APICallWebController.GetRequest("https://cdn.test/api/missing?x=1", "Authorization", "token", (ok, _) => answers.Add(ok)));
            t.RunUntil(() => answers.Count == 2, 1f);

            Assert.Equal([true, false], answers);
            Assert.True(kept!.IsDisposed);
            Assert.Null(kept.data);
            // The log names a page by the last part of its path with the query, so api/missing?x=1
            // becomes missing?x=1.
            Assert.Contains("login:\nReceived: welcome", Lines(t, LogLevel.Info));
            Assert.Contains("missing?x=1: HTTP Error: HTTP/1.1 404 Not Found", Lines(t, LogLevel.Error));
            // Sent lists requests in the order they were started, so index 1 is the GET.
            Assert.Equal("token", WebStandIn.Of(t.Host).Sent[1].RequestHeaders["Authorization"]);
        }
    }

    [Fact]
    public void A_routine_whose_component_goes_away_never_calls_back()
    {
        var (t, r) = Host();
        using (t)
        {
            var called = false;
            r.StartCoroutine(APICallWebController.GetRequest("https://cdn.test/api/login", (_, _) => called = true));
            t.Host.RunFrames(1);
            // Switching the object off is enough to end the coroutine; nothing is destroyed. The
            // frame before lets the routine begin, and the thirty after it leave time for a late
            // callback.
            r.GameObject.SetActive(false);
            t.Host.RunFrames(30);
            Assert.False(called);
        }
    }
}
