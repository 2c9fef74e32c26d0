namespace Engine;

/// <summary>
/// Clips, parameters and layered state machines, loaded from content/animators/NAME.json (format in
/// content/README.md, "Animator controllers"). A file with clips and no layers gives one layer with a state per clip,
/// the first clip playing by default; a <see cref="ClipPlayer"/> uses only the clips.
/// </summary>
public sealed class AnimatorController : Asset
{
    internal AnimatorController(List<AnimationClip> clips, List<AnimatorParameter> parameters, List<AnimatorLayerData> layers)
    {
        Clips = clips;
        Parameters = parameters;
        Layers = layers;
    }

    public IReadOnlyList<AnimationClip> Clips { get; }

    public IReadOnlyList<AnimatorParameter> Parameters { get; }

    public IReadOnlyList<AnimatorLayerData> Layers { get; }

    /// <summary>Reads a controller file; a problem throws a <see cref="ContentException"/> naming the file and the place.</summary>
    public static AnimatorController Parse(string json, string name, string? file = null) =>
        AnimatorControllerReader.Read(json, name, file ?? $"animators/{name}.json");

    /// <summary>Loads content/animators/NAME.json, or null when there is no such file.</summary>
    public static AnimatorController? LoadFrom(ResourceSystem resources, string name)
    {
        var file = $"animators/{name}.json";
        var json = resources.ReadText(file);
        return json is null ? null : AnimatorControllerReader.Read(json, name, file);
    }

    public AnimationClip? FindClip(string name)
    {
        foreach (var c in Clips)
        {
            if (c.Name == name)
            {
                return c;
            }
        }

        return null;
    }

    public int FindParameter(string name)
    {
        for (var i = 0; i < Parameters.Count; i++)
        {
            if (Parameters[i].Name == name)
            {
                return i;
            }
        }

        return -1;
    }
}
