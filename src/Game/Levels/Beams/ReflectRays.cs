namespace Game.Levels.Beams;

/// <summary>The reflecting beam that freezes or melts whatever each of its rays strikes, past the drawn limit too.</summary>
public sealed class ReflectRays : ReflectingBeam
{
    protected override int RayMask => Physics2D.DefaultRaycastLayers;

    protected override bool ActsOnEveryRay => true;

    public override void ProcessLogic(RaycastHit2D hitData) => BeamTargets.Strike(hitData.Collider!.GameObject, tiaxanh);
}
