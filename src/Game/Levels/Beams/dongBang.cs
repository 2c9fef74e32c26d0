namespace Game.Levels.Beams;

/// <summary>Water a blue beam freezes: its ice grows across a tenth of scale a frame, then the water goes for good.</summary>
public sealed class dongBang : Component, ISceneDataCheck
{
    private const float GrowthPerFrame = 0.1f;

    public GameObject? snow;
    public float snowScaleMax;
    public bool dongbang;

    public (string Field, string Problem)? CheckSceneData() =>
        snow == null ? ("snow", "freezable water needs its ice")
        : snowScaleMax <= 0f ? ("snowScaleMax", "the ice's full width must be above 0")
        : null;

    public void Freeze(bool b) => dongbang = b;

    protected override void Update()
    {
        if (!dongbang)
        {
            return;
        }

        snow!.SetActive(true);
        var scale = snow.Transform.LocalScale;
        scale.X += GrowthPerFrame;
        if (scale.X >= snowScaleMax)
        {
            scale.X = snowScaleMax;
            dongbang = false;
            snow.Transform.LocalScale = scale;
            GameObject.SetActive(false);
            return;
        }

        snow.Transform.LocalScale = scale;
    }
}
