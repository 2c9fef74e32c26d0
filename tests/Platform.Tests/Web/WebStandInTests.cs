namespace Platform.Tests.Web;

public class WebStandInTests
{
    /// <summary>A host whose web root is a folder of the test's data folder, holding one host's file and a secret beside it.</summary>
    private static (ServiceHost S, WebStandIn Web) Served(string network = "lan")
    {
        // At 60 frames a second a latency of 0.25 s is 15 frames, which the latency test relies
        // on.
        var s = new ServiceHost(new Dictionary<string, string> { [DeviceFacts.NetworkSetting] = network, [WebStandIn.LatencySetting] = "0.25" });
        var root = Path.Combine(s.DataDir, "webroot");
        Directory.CreateDirectory(Path.Combine(root, "cdn.test", "dir"));
        File.WriteAllText(Path.Combine(root, "cdn.test", "dir", "a.json"), "{\"ok\":1}");
        // The secret sits in the data folder but above the web root, so a file address may read it
        // while a web address must not reach it.
        File.WriteAllText(Path.Combine(s.DataDir, "secret.txt"), "secret");
        var web = WebStandIn.Of(s.Host);
        web.WebRoot = root;
        return (s, web);
    }

    /// <summary>
    /// Sends the request and steps at most 120 frames, two seconds of host time against a quarter
    /// second of latency. Running out does not throw: the request comes back unfinished and the
    /// caller's assertions on its result fail.
    /// </summary>
    private static WebRequest Finish(ServiceHost s, WebRequest request)
    {
        request.SendWebRequest();
        for (var i = 0; i < 120 && !request.isDone; i++)
        {
            s.Host.RunFrame(1f / 60f);
        }

        return request;
    }

    [Fact]
    public void A_web_address_reads_its_host_folder_after_the_latency_on_the_unscaled_clock()
    {
        var (s, web) = Served();
        using (s)
        {
            s.Host.Time.TimeScale = 0f;
            // The host name selects the folder under the web root, and the query plays no part in
            // finding the file.
            var request = web.Get("https://cdn.test/dir/a.json?v=2").SendWebRequest();
            // Fourteen frames are about 0.233 s, just short of the latency; two more make about
            // 0.267 s, just past it.
            s.Host.RunFrames(14);
            Assert.False(request.isDone);
            Assert.Equal(WebResult.InProgress, request.result);
            s.Host.RunFrames(2);
            Assert.True(request.isDone);
            Assert.Equal(WebResult.Success, request.result);
            Assert.Equal(200, request.responseCode);
            Assert.Equal("{\"ok\":1}", request.text);
            // Disposing drops the downloaded data, so callers must read it before then.
            request.Dispose();
            Assert.Null(request.data);
        }
    }

    /// <summary>
    /// A missing file and a folder both count as a server answer, 404. A path with dot segments,
    /// plain or percent-encoded, gets no answer at all, so its code is 0; that holds even for
    /// "/./", which would stay inside the root.
    /// </summary>
    [Theory]
    [InlineData("https://cdn.test/dir/missing.json", WebResult.ProtocolError, 404)]
    [InlineData("https://cdn.test/dir", WebResult.ProtocolError, 404)]
    [InlineData("https://cdn.test/dir/../../secret.txt", WebResult.ConnectionError, 0)]
    [InlineData("https://cdn.test/dir/%2e%2e/%2e%2e/secret.txt", WebResult.ConnectionError, 0)]
    [InlineData("https://cdn.test/dir/..%2f..%2fsecret.txt", WebResult.ConnectionError, 0)]
    [InlineData("https://cdn.test/./dir/a.json", WebResult.ConnectionError, 0)]
    [InlineData("https://../secret.txt", WebResult.ConnectionError, 0)]
    [InlineData("ftp://cdn.test/dir/a.json", WebResult.ConnectionError, 0)]
    [InlineData("not an address", WebResult.ConnectionError, 0)]
    public void Missing_files_are_404_and_paths_that_leave_the_roots_are_refused(string url, WebResult result, long code)
    {
        var (s, web) = Served();
        using (s)
        {
            var request = Finish(s, web.Get(url));
            Assert.Equal(result, request.result);
            Assert.Equal(code, request.responseCode);
            Assert.Null(request.data);
        }
    }

    [Fact]
    public void File_addresses_are_served_from_the_content_data_and_web_folders_only()
    {
        var (s, web) = Served();
        using (s)
        {
            var inData = Finish(s, web.Get("file://" + Path.Combine(s.DataDir, "secret.txt")));
            Assert.Equal("secret", inData.text);
            var outside = Finish(s, web.Get("file:///etc/passwd"));
            Assert.Equal(WebResult.ConnectionError, outside.result);
            Assert.Null(outside.data);
            // The path begins with the permitted data folder but climbs out of it, so comparing
            // the unresolved prefix would not be enough.
            var climbing = Finish(s, web.Get("file://" + s.DataDir + "/../../etc/passwd"));
            Assert.Equal(WebResult.ConnectionError, climbing.result);
            // A file address that names another host resolves to null, and the out parameter
            // carries the reason.
            Assert.Null(web.Resolve("file://otherhost/" + s.DataDir + "/secret.txt", out var why));
            Assert.NotNull(why);
        }
    }

    [Fact]
    public void A_link_inside_the_web_root_that_points_out_of_it_is_refused()
    {
        var (s, web) = Served();
        using (s)
        {
            // The link's own path lies inside the web root, so only following it to its target
            // reveals the escape.
            File.CreateSymbolicLink(Path.Combine(web.WebRoot!, "cdn.test", "dir", "out.txt"), Path.Combine(s.DataDir, "secret.txt"));
            Assert.Equal(WebResult.ConnectionError, Finish(s, web.Get("https://cdn.test/dir/out.txt")).result);
        }
    }

    [Fact]
    public void With_the_network_off_web_addresses_fail_to_connect_and_local_files_still_read()
    {
        var (s, web) = Served("none");
        using (s)
        {
            var request = Finish(s, web.Get("https://cdn.test/dir/a.json"));
            Assert.Equal(WebResult.ConnectionError, request.result);
            Assert.Equal("Cannot resolve destination host", request.error);
            // File addresses do not depend on the network setting, so the same host still reads
            // this one.
            Assert.Equal("secret", Finish(s, web.Get("file://" + Path.Combine(s.DataDir, "secret.txt"))).text);
        }
    }

    [Fact]
    public void A_form_is_sent_url_encoded_and_a_request_is_sent_once()
    {
        var (s, web) = Served();
        using (s)
        {
            var form = new WebForm();
            form.AddField("user name", "a&b");
            form.AddField("n", "1");
            var request = web.Post("https://cdn.test/dir/a.json", form.Encode());
            request.SendWebRequest();
            // The second send adds nothing to Sent.
            request.SendWebRequest();
            // Fields keep the order they were added in; a space becomes %20 rather than a plus,
            // and an ampersand inside a value becomes %26 so that it cannot split the field.
            Assert.Equal("user%20name=a%26b&n=1", System.Text.Encoding.UTF8.GetString(request.Body!));
            Assert.Single(web.Sent);
        }
    }
}
