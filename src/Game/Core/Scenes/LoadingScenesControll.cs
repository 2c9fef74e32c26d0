namespace Game.Core;

/// <summary>An older self-timed loader: five real seconds after it is enabled it loads its scene at once, without the mask.</summary>
public sealed class LoadingScenesControll : Component
{
    public string NextScenes = string.Empty;

    public float countTime = 5f;

    protected override void OnEnable() => countTime = 5f;

    protected override void Update()
    {
        countTime -= Time.UnscaledDeltaTime;
        if (countTime <= 0f)
        {
            countTime = 150f;
            SceneManager.LoadScene(NextScenes);
        }
    }
}
