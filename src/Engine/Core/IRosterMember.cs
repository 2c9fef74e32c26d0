namespace Engine;

/// <summary>A component or tween that a frame system keeps in a <see cref="Roster{T}"/>; the slot makes leaving O(1).</summary>
internal interface IRosterMember
{
    int RosterSlot { get; set; }
}
