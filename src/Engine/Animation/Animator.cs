namespace Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/>'s layered state machines on this object and its children.
/// It updates in the animation phase of the frame (after tweens), on game or real time. Turned off it
/// stops writing, so the object keeps the pose it had; turned on again it starts over from the default
/// states and parameter values unless <see cref="keepStateOnDisable"/> is set. A state entered (by
/// <see cref="Play(string, int, float)"/>, a transition or turning on) is first shown exactly where it was
/// entered; its time runs from the next evaluation.
/// </summary>
public sealed partial class Animator : Component, IRosterMember
{
    public AnimatorController? controller;
    public AnimatorUpdateMode updateMode = AnimatorUpdateMode.Normal;
    public float speed = 1f;
    public bool keepStateOnDisable;

    private AnimatorLayerState[] layers = [];
    private float[] values = [];
    private Dictionary<AnimationClip, ClipBinding>? bindings;
    private AnimatorController? prepared;
    private bool boundAhead;
    private int rosterSlot = -1;

    int IRosterMember.RosterSlot
    {
        get => rosterSlot;
        set => rosterSlot = value;
    }

    /// <summary>The controller; setting one starts it from its default states.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            ResetState();
        }
    }

    public int LayerCount => layers.Length;

    /// <summary>A stable hash of a state or parameter name.</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            var h = (int)2166136261;
            foreach (var c in name)
            {
                h = (h ^ c) * 16777619;
            }

            return h;
        }
    }

    /// <summary>
    /// Plays a state from <paramref name="normalizedTime"/> (0 = its start, 1 = one clip length). On layer
    /// -1 the first layer that has the state is used. A negative time starts the state from 0, or leaves
    /// it running when it is already the current one. The new pose shows at the next evaluation.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        EnsureState();
        if (!FindState(stateName, StringToHash(stateName), layer, out var l, out var index))
        {
            Log.WarningOnce($"animator-state:{Name}:{stateName}", $"animator on '{Name}' has no state '{stateName}'");
            return;
        }

        PlayAt(l, index, normalizedTime);
    }

    public void Play(int stateHash, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        EnsureState();
        if (!FindState(null, stateHash, layer, out var l, out var index))
        {
            Log.WarningOnce($"animator-hash:{Name}:{stateHash}", $"animator on '{Name}' has no state with hash {stateHash}");
            return;
        }

        PlayAt(l, index, normalizedTime);
    }

    public bool HasState(int layer, int stateHash) =>
        controller is not null && layer >= 0 && layer < controller.Layers.Count && controller.Layers[layer].FindState(stateHash) >= 0;

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        EnsureState();
        if (controller is null || layer < 0 || layer >= layers.Length || layers[layer].State < 0)
        {
            return default;
        }

        var s = layers[layer];
        var data = controller.Layers[layer].States[s.State];
        var length = data.Clip?.Length ?? 0f;
        return new AnimatorStateInfo(data.Name, data.NameHash, length > 0f ? (float)(s.Time / length) : 1f, length, data.Clip?.Loop ?? false);
    }

    public void SetBool(string name, bool value) => SetValue(name, value ? 1f : 0f, AnimatorParameterType.Bool);

    public bool GetBool(string name) => GetValue(name) != 0f;

    public void SetFloat(string name, float value) => SetValue(name, value, AnimatorParameterType.Float);

    public float GetFloat(string name) => GetValue(name);

    public void SetInteger(string name, int value) => SetValue(name, value, AnimatorParameterType.Int);

    public int GetInteger(string name) => (int)GetValue(name);

    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name) => SetValue(name, 1f, AnimatorParameterType.Trigger);

    public void ResetTrigger(string name) => SetValue(name, 0f, AnimatorParameterType.Trigger);

    /// <summary>Finds the curves' targets again (after objects or components they name were added).</summary>
    public void Rebind()
    {
        bindings?.Clear();
        boundAhead = false;
    }

    protected override void OnEnable()
    {
        GameObject.Host.Animators.Add(this);
        if (!keepStateOnDisable || prepared is null)
        {
            ResetState();
        }
    }

    protected override void OnDisable() => GameObject.Host.Animators.Remove(this);

    private void PlayAt(int layer, int index, float normalizedTime)
    {
        var s = layers[layer];
        if ((normalizedTime < 0f || float.IsNaN(normalizedTime)) && s.State == index)
        {
            return;
        }

        var length = controller!.Layers[layer].States[index].Clip?.Length ?? 0f;
        Enter(s, index, normalizedTime > 0f ? normalizedTime * length : 0f);
    }

    private static void Enter(AnimatorLayerState s, int index, double time)
    {
        s.State = index;
        s.Time = time;
        s.Fresh = true;
        s.EventHead = time > 0 ? time : -1;
        s.Version++;
    }

    private bool FindState(string? name, int hash, int layer, out int foundLayer, out int index)
    {
        foundLayer = -1;
        index = -1;
        if (controller is null)
        {
            return false;
        }

        for (var l = 0; l < controller.Layers.Count; l++)
        {
            if (layer >= 0 && l != layer)
            {
                continue;
            }

            var i = name is null ? controller.Layers[l].FindState(hash) : controller.Layers[l].FindState(name);
            if (i >= 0)
            {
                foundLayer = l;
                index = i;
                return true;
            }
        }

        return false;
    }

    private void SetValue(string name, float value, AnimatorParameterType type)
    {
        EnsureState();
        var i = controller?.FindParameter(name) ?? -1;
        if (i < 0)
        {
            Log.WarningOnce($"animator-param:{Name}:{name}", $"animator on '{Name}' has no parameter '{name}'");
            return;
        }

        // A trigger is set through SetTrigger only, as a bool through SetBool.
        var actual = controller!.Parameters[i].Type;
        if ((actual == AnimatorParameterType.Trigger) != (type == AnimatorParameterType.Trigger))
        {
            Log.WarningOnce($"animator-param-type:{Name}:{name}", $"animator on '{Name}': parameter '{name}' is a {actual.ToString().ToLowerInvariant()}");
            return;
        }

        values[i] = actual == AnimatorParameterType.Int ? MathF.Round(value) : value;
    }

    private float GetValue(string name)
    {
        EnsureState();
        var i = controller?.FindParameter(name) ?? -1;
        return i < 0 ? 0f : values[i];
    }

    private void EnsureState()
    {
        if (!ReferenceEquals(prepared, controller))
        {
            ResetState();
        }
    }

    private void ResetState()
    {
        // Pooled objects turn on and off often; their clips stay bound unless the controller changed.
        if (!ReferenceEquals(prepared, controller))
        {
            Rebind();
        }

        prepared = controller;
        if (controller is null)
        {
            layers = [];
            values = [];
            return;
        }

        if (layers.Length != controller.Layers.Count)
        {
            layers = new AnimatorLayerState[controller.Layers.Count];
            for (var i = 0; i < layers.Length; i++)
            {
                layers[i] = new AnimatorLayerState();
            }
        }

        for (var i = 0; i < layers.Length; i++)
        {
            var layer = controller.Layers[i];
            if (layer.States.Count == 0)
            {
                layers[i].State = -1;
                continue;
            }

            Enter(layers[i], layer.DefaultState, 0);
        }

        if (values.Length != controller.Parameters.Count)
        {
            values = new float[controller.Parameters.Count];
        }

        for (var i = 0; i < values.Length; i++)
        {
            values[i] = controller.Parameters[i].Default;
        }
    }
}
