namespace Platform.Android;

/// <summary>The game's handle on an Android-side object: made by class name, its methods called by name.</summary>
public class JavaObject
{
    public JavaObject(string className, params object?[] args)
        : this(AndroidBridge.Current.Create(className, args))
    {
    }

    internal JavaObject(JavaInstance instance) => Instance = instance;

    public string ClassName => Instance.ClassName;

    /// <summary>The simulated object behind the handle (tests read its fields).</summary>
    public JavaInstance Instance { get; }

    public void Call(string method, params object?[] args) => AndroidBridge.Current.Call(Instance, method, args);

    public T Call<T>(string method, params object?[] args) => JavaValues.To<T>(AndroidBridge.Current.Call(Instance, method, args));

    public T Get<T>(string field) => JavaValues.To<T>(Instance.Field(field));

    public override string ToString() => Call<string>("toString");
}
