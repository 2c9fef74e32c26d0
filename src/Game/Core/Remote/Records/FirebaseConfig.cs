namespace Vexlar.FirebaseService;

/// <summary>
/// Messaging switches.
/// One JSON object under its remote key, members named exactly as the fields; read-only once live.
/// </summary>
[Serializable]
public class FirebaseConfig
{
    public bool LogFirebaseMessagingToken;
}
