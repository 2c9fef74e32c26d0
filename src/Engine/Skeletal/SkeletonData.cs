namespace Engine;

/// <summary>
/// A skeleton's bones, slots, skins, events and animations, loaded from content/skeletons/NAME.json
/// (format in content/README.md, "Skeletons"). Shared by every skeleton made from it.
/// </summary>
public sealed class SkeletonData : Asset
{
    private AnimationStateData? stateData;

    internal SkeletonData()
    {
    }

    public List<BoneData> Bones { get; } = [];

    public List<SlotData> Slots { get; } = [];

    public List<Skin> Skins { get; } = [];

    /// <summary>The skin named "default": attachments every skin falls back on.</summary>
    public Skin? DefaultSkin { get; internal set; }

    public List<EventData> Events { get; } = [];

    public List<Animation> Animations { get; } = [];

    /// <summary>Mix times from the file, used by <see cref="StateData"/>.</summary>
    internal float DefaultMix { get; set; }

    internal List<(string From, string To, float Duration)> Mixes { get; } = [];

    /// <summary>Mix times shared by every animation state of this data.</summary>
    public AnimationStateData StateData => stateData ??= new AnimationStateData(this);

    public static SkeletonData Parse(string json, string name, string? file = null) =>
        SkeletonDataReader.Read(json, name, file ?? $"skeletons/{name}.json");

    /// <summary>Loads content/skeletons/NAME.json, or null when there is no such file.</summary>
    public static SkeletonData? LoadFrom(ResourceSystem resources, string name)
    {
        var file = $"skeletons/{name}.json";
        var json = resources.ReadText(file);
        return json is null ? null : SkeletonDataReader.Read(json, name, file);
    }

    public BoneData? FindBone(string name) => Bones.Find(b => b.Name == name);

    public SlotData? FindSlot(string name) => Slots.Find(s => s.Name == name);

    public Skin? FindSkin(string name) => Skins.Find(s => s.Name == name);

    public EventData? FindEvent(string name) => Events.Find(e => e.Name == name);

    public Animation? FindAnimation(string name)
    {
        foreach (var a in Animations)
        {
            if (a.Name == name)
            {
                return a;
            }
        }

        return null;
    }
}
