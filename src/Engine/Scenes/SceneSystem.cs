namespace Engine;

/// <summary>
/// Scenes by name and build index. A load replaces every object but the kept ones. A load asked for
/// during a frame happens at the end of that frame; an asynchronous one at the end of the next frame.
/// </summary>
public sealed class SceneSystem
{
    internal const int KeptHandle = -1;
    private readonly EngineHost host;
    private readonly Dictionary<string, string> codeScenes = new(StringComparer.Ordinal);
    private readonly List<AsyncOperation> pending = [];
    private int nextHandle = 1;

    internal SceneSystem(EngineHost host)
    {
        this.host = host;
        ActiveScene = new Scene(string.Empty, -1, nextHandle++);
    }

    public Scene ActiveScene { get; private set; }

    internal int ActiveHandle => ActiveScene.Handle;

    public bool IsLoadPending => pending.Count > 0;

    /// <summary>Raised after a scene's objects have woken up.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Adds a scene made in code or a test, as the JSON of a scene file.</summary>
    public void Register(string name, string json) => codeScenes[name] = json;

    public int BuildIndexOf(string name) => host.Project.BuildIndexOf(name);

    public string? NameOfBuildIndex(int index) =>
        index >= 0 && index < host.Project.Scenes.Count ? host.Project.Scenes[index] : null;

    public bool Exists(string name) => codeScenes.ContainsKey(name) || FilePath(name) is { } p && File.Exists(p);

    internal Scene SceneOf(GameObject go) =>
        go.SceneHandle == KeptHandle ? new Scene("DontDestroyOnLoad", -1, KeptHandle)
        : go.SceneHandle == ActiveScene.Handle ? ActiveScene
        : new Scene(string.Empty, -1, go.SceneHandle);

    /// <summary>Loads now when no frame runs, else at the end of this frame. False (and an error logged) for an unknown scene.</summary>
    public bool LoadScene(string name)
    {
        if (!Exists(name))
        {
            host.Log.Error($"scene '{name}' does not exist");
            return false;
        }

        if (!host.InFrame)
        {
            return LoadNow(name) is null;
        }

        pending.Add(new AsyncOperation(name, host.Time.FrameCount));
        return true;
    }

    public bool LoadScene(int buildIndex)
    {
        var name = NameOfBuildIndex(buildIndex);
        if (name is null)
        {
            host.Log.Error($"no scene at build index {buildIndex}");
            return false;
        }

        return LoadScene(name);
    }

    /// <summary>Starts a load that completes on a later frame; an unknown scene gives a finished, failed operation.</summary>
    public AsyncOperation LoadSceneAsync(string name)
    {
        var op = new AsyncOperation(name, host.Time.FrameCount + 1);
        if (!Exists(name))
        {
            var error = $"scene '{name}' does not exist";
            host.Log.Error(error);
            op.Finish(error);
            return op;
        }

        pending.Add(op);
        return op;
    }

    public AsyncOperation LoadSceneAsync(int buildIndex)
    {
        var name = NameOfBuildIndex(buildIndex);
        if (name is not null)
        {
            return LoadSceneAsync(name);
        }

        var op = new AsyncOperation(buildIndex.ToString(System.Globalization.CultureInfo.InvariantCulture), host.Time.FrameCount);
        var error = $"no scene at build index {buildIndex}";
        host.Log.Error(error);
        op.Finish(error);
        return op;
    }

    /// <summary>End of frame: performs the loads that are due, in the order they were asked for.</summary>
    internal void ProcessPending()
    {
        var frame = host.Time.FrameCount;
        for (var i = 0; i < pending.Count; i++)
        {
            var op = pending[i];
            if (op.ReadyFrame > frame)
            {
                op.SetProgress(0.5f);
                continue;
            }

            pending.RemoveAt(i--);
            var error = LoadNow(op.SceneName);
            op.Finish(error);
        }
    }

    /// <summary>Replaces the scene; returns the error, or null when it loaded.</summary>
    internal string? LoadNow(string name)
    {
        var file = $"scenes/{name}.json";
        System.Text.Json.JsonDocument doc;
        try
        {
            doc = codeScenes.TryGetValue(name, out var code)
                ? SceneBuilder.Parse(file, code)
                : SceneBuilder.Parse(file, File.ReadAllBytes(FilePath(name) ?? throw new FileNotFoundException(file)));
        }
        catch (IOException e)
        {
            return Fail($"scene '{name}' could not be read: {e.Message}");
        }
        catch (ContentException e)
        {
            return Fail(e.Message);
        }

        using (doc)
        {
            host.Objects.DestroyScene(null);
            ActiveScene = new Scene(name, BuildIndexOf(name), nextHandle++);
            var builder = new SceneBuilder(host, file, prototype: false);
            host.Objects.BeginConstruction();
            try
            {
                builder.Build(doc.RootElement);
            }
            catch (ContentException e)
            {
                builder.Errors.Add(e.Message);
            }
            finally
            {
                host.Objects.EndConstruction(builder.Roots);
            }

            foreach (var error in builder.Errors)
            {
                host.Log.Error(error);
            }
        }

        host.Objects.ReserveRoots();
        try
        {
            SceneLoaded?.Invoke(ActiveScene);
        }
        catch (Exception e)
        {
            host.Log.Exception(e, "scene-loaded listener");
        }

        return null;
    }

    /// <summary>Moves a kept root object's scene to the kept pseudo-scene.</summary>
    internal void Keep(GameObject root) => host.Objects.MoveToScene(root, KeptHandle);

    /// <summary>The file a scene loads from, or null for a scene registered in code or a name no file can have.</summary>
    public string? FileOf(string name) => codeScenes.ContainsKey(name) ? null : FilePath(name);

    private string? FilePath(string name) =>
        name.Length == 0 || name.Contains("..", StringComparison.Ordinal) || name.IndexOfAny(['/', '\\']) >= 0
            ? null
            : host.Resources.PathOf(Path.Combine("scenes", name + ".json"));

    private string Fail(string error)
    {
        host.Log.Error(error);
        return error;
    }
}
