namespace Engine;

/// <summary>One state machine of a controller; later layers write over what earlier ones set.</summary>
public sealed class AnimatorLayerData(string name)
{
    public string Name { get; } = name;

    public List<AnimatorStateData> States { get; } = [];

    /// <summary>Transitions tested from every state of the layer, before the state's own.</summary>
    public List<AnimatorTransition> AnyState { get; } = [];

    public int DefaultState { get; set; }

    public int FindState(string name)
    {
        for (var i = 0; i < States.Count; i++)
        {
            if (States[i].Name == name)
            {
                return i;
            }
        }

        return -1;
    }

    public int FindState(int hash)
    {
        for (var i = 0; i < States.Count; i++)
        {
            if (States[i].NameHash == hash)
            {
                return i;
            }
        }

        return -1;
    }
}
