namespace Vexlar.FirebaseService;

/// <summary>
/// Skip variants of the in-level canvas.
/// One JSON object under its remote key, members named exactly as the fields; read-only once live.
/// </summary>
[Serializable]
public class UISkipConfig
{
    public bool UseSkipRevive;

    public bool UseSkipGamePanel;
}
