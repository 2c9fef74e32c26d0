using System.Reflection;

namespace Platform.Android;

/// <summary>
/// A game-side implementation of an Android interface: the Android side calls its methods by name (the C#
/// methods carry the interface's method names). A method it does not have fails as a bridge error.
/// </summary>
public abstract class JavaProxy
{
    protected JavaProxy(string interfaceName) => InterfaceName = interfaceName;

    public string InterfaceName { get; }

    internal void Invoke(string method, object?[] args)
    {
        var target = GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .FirstOrDefault(m => m.Name == method && m.GetParameters().Length == args.Length)
            ?? throw new BridgeException($"{InterfaceName}: no proxy method {method} taking {args.Length} arguments");
        var parameters = target.GetParameters();
        var values = new object?[args.Length];
        for (var i = 0; i < args.Length; i++)
        {
            values[i] = args[i] is JavaInstance j && parameters[i].ParameterType == typeof(JavaObject) ? new JavaObject(j) : args[i];
        }

        try
        {
            target.Invoke(this, values);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
    }
}
