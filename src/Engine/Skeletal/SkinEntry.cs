namespace Engine;

/// <summary>One attachment of a skin: which slot and which placeholder name it fills.</summary>
public readonly record struct SkinEntry(int SlotIndex, string Name, Attachment Attachment);
