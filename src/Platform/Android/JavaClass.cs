namespace Platform.Android;

/// <summary>An Android class by name: its static fields and methods, or the class itself as an argument.</summary>
public sealed class JavaClass
{
    public JavaClass(string className) => Statics = AndroidBridge.Current.Class(className);

    public string ClassName => Statics.ClassName;

    internal JavaInstance Statics { get; }

    public T GetStatic<T>(string field) => JavaValues.To<T>(Statics.Field(field));

    public void CallStatic(string method, params object?[] args) => AndroidBridge.Current.Call(Statics, method, args);

    public T CallStatic<T>(string method, params object?[] args) => JavaValues.To<T>(AndroidBridge.Current.Call(Statics, method, args));
}
