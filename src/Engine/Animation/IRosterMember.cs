namespace Engine;

/// <summary>A component that a frame system keeps in a <see cref="ComponentRoster{T}"/>; the slot makes leaving O(1).</summary>
internal interface IRosterMember
{
    int RosterSlot { get; set; }
}
