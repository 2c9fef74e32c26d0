namespace Engine;

public abstract partial class Component
{
    internal void CallOnBecameVisible() => OnBecameVisible();

    internal void CallOnBecameInvisible() => OnBecameInvisible();

    /// <summary>A renderer on this object came into the main camera's view.</summary>
    protected virtual void OnBecameVisible()
    {
    }

    /// <summary>A renderer on this object left the main camera's view.</summary>
    protected virtual void OnBecameInvisible()
    {
    }
}
