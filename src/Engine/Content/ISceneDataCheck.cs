namespace Engine;

/// <summary>
/// A component that can tell, once a scene file has set its fields, that they cannot work together
/// (a pair without its partner, a path without its end). The scene loader then reports the file,
/// the object and the field, and removes the component before it ever runs; the rest of the scene loads.
/// </summary>
public interface ISceneDataCheck
{
    /// <summary>The field at fault and why, or null when the data is usable.</summary>
    (string Field, string Problem)? CheckSceneData();
}
