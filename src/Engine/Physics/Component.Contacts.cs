namespace Engine;

/// <summary>
/// Contact callbacks. The physics world calls them on the main loop after each step, on every
/// component of both objects (and of the object that holds a child collider's body). They reach
/// components that are switched off too, so a disabled behaviour can react to a hit; only
/// inactive objects and destroyed components are skipped.
/// </summary>
public abstract partial class Component
{
    private ContactHandlers contactHandlers;

    internal ContactHandlers ContactHandlers
    {
        get
        {
            if (contactHandlers == ContactHandlers.None)
            {
                contactHandlers = ContactHandlerLookup.Of(GetType());
            }

            return contactHandlers;
        }
    }

    internal void CallOnCollisionEnter2D(Collision2D collision) => OnCollisionEnter2D(collision);

    internal void CallOnCollisionStay2D(Collision2D collision) => OnCollisionStay2D(collision);

    internal void CallOnCollisionExit2D(Collision2D collision) => OnCollisionExit2D(collision);

    internal void CallOnTriggerEnter2D(Collider2D other) => OnTriggerEnter2D(other);

    internal void CallOnTriggerStay2D(Collider2D other) => OnTriggerStay2D(other);

    internal void CallOnTriggerExit2D(Collider2D other) => OnTriggerExit2D(other);

    /// <summary>A solid collider of this object started touching another. The collision's reference is reused: copy what you keep.</summary>
    protected virtual void OnCollisionEnter2D(Collision2D collision)
    {
    }

    /// <summary>Every physics step while two solid colliders keep touching, except while both bodies sleep.</summary>
    protected virtual void OnCollisionStay2D(Collision2D collision)
    {
    }

    /// <summary>The colliders stopped touching, or one of them was switched off or destroyed.</summary>
    protected virtual void OnCollisionExit2D(Collision2D collision)
    {
    }

    /// <summary>A trigger of this object and another collider started to overlap (either may be the trigger).</summary>
    protected virtual void OnTriggerEnter2D(Collider2D other)
    {
    }

    /// <summary>Every physics step while a trigger overlap lasts.</summary>
    protected virtual void OnTriggerStay2D(Collider2D other)
    {
    }

    /// <summary>The overlap ended, or one side was switched off or destroyed.</summary>
    protected virtual void OnTriggerExit2D(Collider2D other)
    {
    }
}
