using System.Numerics;
using Vexlar;

namespace Game.Core;

/// <summary>
/// The full-screen mask of scene changes, drawn over everything (UI included). "TransitionMaskIn" covers
/// the screen, "TransitionMaskOut" uncovers it; both run on real time, so they play while the game is paused.
/// </summary>
public sealed class TransitionFX : SingletonBehaviour<TransitionFX>, IDrawSource
{
    public const string MaskIn = "TransitionMaskIn";
    public const string MaskOut = "TransitionMaskOut";

    public Color color = Color.FromHex("#1b1030");

    /// <summary>Art shown in the middle of the covered screen (empty: none).</summary>
    public string emblem = "splash/emblem";

    /// <summary>The emblem's size in canvas units.</summary>
    public float emblemSize = 260f;

    /// <summary>Real seconds to cover the screen; a little under the loader's wait, so the load starts covered.</summary>
    public float coverTime = 0.5f;

    public float uncoverTime = 0.45f;

    /// <summary>0 clear, 1 fully covered.</summary>
    [NonSerialized]
    public float alpha;

    private string state = string.Empty;
    private float stateTime;

    public int DrawPriority => int.MaxValue;

    /// <summary>The state played last ("TransitionMaskIn", "TransitionMaskOut"), or empty.</summary>
    public string CurrentState => state;

    public bool IsCovered => alpha >= 1f;

    public void StartFade() => Play(MaskIn);

    public void EndFade() => Play(MaskOut);

    protected override void OnEnable() => GameObject.Host.Rendering.AddSource(this);

    protected override void OnDisable() => GameObject.Host.Rendering.RemoveSource(this);

    protected override void Update()
    {
        if (state.Length == 0)
        {
            return;
        }

        stateTime += Time.UnscaledDeltaTime;
        alpha = state == MaskIn
            ? Mathf.Clamp01(stateTime / MathF.Max(coverTime, 1e-4f))
            : 1f - Mathf.Clamp01(stateTime / MathF.Max(uncoverTime, 1e-4f));
    }

    public void Emit(DrawList list, in RenderContext context)
    {
        if (alpha <= 0f)
        {
            return;
        }

        var size = context.Canvas.Size;
        var place = Matrix3x2.CreateTranslation(size * 0.5f);
        var a = Smooth(alpha);
        list.AddRect(DrawSpace.Screen, short.MaxValue, short.MaxValue - 1, place, size + new Vector2(4f), color.WithAlpha(color.A * a));
        if (emblem.Length > 0)
        {
            list.AddSprite(DrawSpace.Screen, short.MaxValue, short.MaxValue, emblem, place, new Vector2(emblemSize), Color.White.WithAlpha(a));
        }
    }

    /// <summary>Plays a state from its start, as the mask's animator would.</summary>
    private void Play(string name)
    {
        state = name;
        stateTime = 0f;
    }

    private static float Smooth(float t) => t * t * (3f - (2f * t));
}
