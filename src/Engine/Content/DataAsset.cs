namespace Engine;

/// <summary>
/// A designer-made data record loaded from content/data/NAME.json; its public and
/// [SerializeField] fields are filled by name like a component's.
/// </summary>
public abstract class DataAsset : Asset
{
}
