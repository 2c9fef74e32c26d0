/*
 * Slides the texture along y only while the shared flag xich.len is set, so it stops and starts
 * with the chains.
 */
namespace Game.Levels.Switches;

/// <summary>Scrolls a chain's texture along it while the chains move.</summary>
#pragma warning disable CS8981 // the name scene files use
public sealed class movexich : Component
#pragma warning restore CS8981
{
    public float scrollSpeed = 0.5f;
    public Renderer? rend;

    protected override void Start() => rend = GetComponent<Renderer>();

    protected override void Update()
    {
        if (xich.len && rend != null)
        {
            // Taken from the game clock, not summed per frame.
            rend.material.mainTextureOffset = new System.Numerics.Vector2(0f, Time.GameTime * scrollSpeed);
        }
    }
}
