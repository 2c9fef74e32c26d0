using Engine;

namespace Vexlar.FirebaseService;

/// <summary>The messaging component of the services object; the desktop has no messaging.</summary>
public sealed class FirebaseMessaging : Component
{
}
