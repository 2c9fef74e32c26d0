namespace Zembrane;

/// <summary>Sets the skeleton next to it to the attachments of its configs ("label/slot/attachment") when the scene starts.</summary>
public sealed class SkeletonAttachmentSetup : Component
{
    public string[] AttachmentConfigs = [];

    protected override void Start() => SetupDefaultAttachment();

    public void SetupDefaultAttachment() => SkeletonAttachments.Apply(SkeletonAttachments.Of(GameObject), AttachmentConfigs);
}
