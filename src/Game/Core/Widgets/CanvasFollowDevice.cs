using Engine;

namespace Game.Core.Widgets;

/// <summary>
/// Fits the canvas's width-or-height match weight and the camera's size to the window's aspect by
/// interpolating between the rows of a table. Aspects outside the table take its nearest end row.
/// </summary>
public sealed class CanvasFollowDevice : Component
{
    public float Aspect;
    public bool GizmosUpdate;
    public bool IsInvert;
    public float CurCamSize;
    public List<ResolutionInfor> Resolutions = [];
    public CanvasScaler? _canvasScaler;
    public Camera? _cam;

    protected override void Awake() => FixCamSizeFollowScreen();

    public void FixCamSizeFollowScreen()
    {
        _canvasScaler ??= GetComponent<CanvasScaler>();
        var size = GameObject.Host.Rendering.ScreenSize;
        Aspect = IsInvert ? size.Y / size.X : size.X / size.Y;
        var cam = _cam != null ? _cam : Camera.Main;
        if (Resolutions.Count == 0)
        {
            CurCamSize = cam?.halfHeight ?? 0f;
            return;
        }

        var (scaler, camSize) = Fit(Resolutions, Aspect);
        if (_canvasScaler != null)
        {
            _canvasScaler.matchWidthOrHeight = scaler;
        }

        if (cam != null)
        {
            cam.halfHeight = camSize;
        }
    }

    /// <summary>The match weight and camera size for an aspect; rows in ascending aspect order.</summary>
    public static (float Scaler, float CamSize) Fit(IReadOnlyList<ResolutionInfor> rows, float aspect)
    {
        if (aspect < rows[0].Aspect)
        {
            return (rows[0].Scaler, rows[0].CamSize);
        }

        for (var i = 0; i < rows.Count - 1; i++)
        {
            var a = rows[i];
            var b = rows[i + 1];
            if (a.Aspect <= aspect && aspect < b.Aspect)
            {
                var t = (aspect - a.Aspect) / (b.Aspect - a.Aspect);
                return (a.Scaler + (t * (b.Scaler - a.Scaler)), a.CamSize + (t * (b.CamSize - a.CamSize)));
            }
        }

        var last = rows[^1];
        return (last.Scaler, last.CamSize);
    }
}
