namespace Game.Core.Widgets;

/// <summary>One row of the device-fitting table.</summary>
[Serializable]
public sealed class ResolutionInfor
{
    public float Aspect;
    public float CamSize;
    public float PerspectiveSize = 60f;
    public float Scaler;
}
