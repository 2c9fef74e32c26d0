using Engine;

namespace Zembrane.FirebaseService;

/// <summary>The older framework's messaging component; no behaviour.</summary>
public sealed class FirebaseMessaging : Component
{
}
