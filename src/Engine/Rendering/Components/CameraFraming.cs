namespace Engine;

/// <summary>How a camera frames its level.</summary>
public enum CameraFraming
{
    /// <summary>Follows its target: the ground a set share up the view, looking ahead where the target runs.</summary>
    Follow,

    /// <summary>Holds the whole of its bounds in view (a boss arena), above the on-screen controls while they show.</summary>
    Arena,
}
