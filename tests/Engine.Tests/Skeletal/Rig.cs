namespace Engine.Tests.Skeletal;

/// <summary>The test rig of content/skeletons on a fresh object.</summary>
internal static class Rig
{
    public static SkeletonAnimation Make(EngineHost host, string name = "hero")
    {
        var data = host.Resources.Load<SkeletonData>("test_rig") ?? throw new InvalidOperationException("test_rig missing");
        var skeleton = new GameObject(name).AddComponent<SkeletonAnimation>();
        skeleton.Initialize(data);
        return skeleton;
    }
}
