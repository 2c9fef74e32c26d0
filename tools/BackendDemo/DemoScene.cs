using System.Numerics;

namespace BackendDemo;

/// <summary>A few of each draw call, on three sorting layers and the UI.</summary>
public sealed class DemoScene
{
    private const int Back = 0;
    private const int Middle = 1;
    private const int Front = 2;

    private static readonly string Title = "Backend demo: sprites, shapes, lines, text";
    private static readonly string HeroLabel = "Hero";

    private readonly Vector2[] star = Star(5, 0.9f, 0.4f);
    private readonly Vector2[] wave = new Vector2[40];

    public CameraMath Build(DrawList list, float t, float move, Vector2 screen)
    {
        var camera = new CameraMath(new Vector2(0f, 0f), CameraMath.DefaultHalfHeight, screen);
        var half = camera.HalfWidth;

        // Ground: one tiled sprite the width of the view.
        ref var ground = ref list.AddSprite(DrawSpace.World, Middle, 0, "demo/ground", Matrix3x2.CreateTranslation(0f, -4.4f), new Vector2((2f * half) + 2f, 2f), Color.White);
        ground.Mode = SpriteDrawMode.Tiled;

        list.AddSprite(DrawSpace.World, Back, 0, "demo/tree", Trs(-5.5f, -2.2f, 0f, 1.6f), new Vector2(1.8f, 2.4f), Color.White);
        list.AddSprite(DrawSpace.World, Back, 0, "demo/tree", Trs(6f, -2.6f, 0f, 1.2f), new Vector2(1.8f, 2.4f), Color.Lerp(Color.White, Color.FromHex("#6ec6ff"), 0.3f));

        // Sun with a ring, drawn behind the trees (layer Back, lower order).
        list.AddCircle(DrawSpace.World, Back, -10, Matrix3x2.CreateTranslation(4.2f, 3.2f), 0.9f, Color.FromHex("#ffc83d"));
        list.AddCircle(DrawSpace.World, Back, -9, Matrix3x2.CreateTranslation(4.2f, 3.2f), 1.15f, Color.FromHex("#fff4d6"), filled: false, lineWidth: 0.08f);

        // A concave star spinning, and its outline.
        var spin = Matrix3x2.CreateRotation(t) * Matrix3x2.CreateTranslation(-3f, 2.5f);
        list.AddPolygon(DrawSpace.World, Back, 0, spin, star, Color.FromHex("#ff7ab6"));
        list.AddPolygon(DrawSpace.World, Back, 1, spin, star, Color.FromHex("#2b2340"), filled: false, lineWidth: 0.06f);

        // A wavy line over the ground.
        for (var i = 0; i < wave.Length; i++)
        {
            var x = -half + (i * (2f * half / (wave.Length - 1)));
            wave[i] = new Vector2(x, -2.9f + (0.15f * MathF.Sin((x * 1.5f) + (t * 3f))));
        }

        list.AddLine(DrawSpace.World, Front, 0, Matrix3x2.Identity, wave, 0.06f, Color.FromHex("#ffffff").WithAlpha(0.8f));

        // The hero walks back and forth and faces where it goes.
        var x0 = (MathF.Sin(t * 0.8f) * 3f) + move;
        var facingLeft = MathF.Cos(t * 0.8f) < 0f;
        var bob = MathF.Abs(MathF.Sin(t * 6f)) * 0.1f;
        ref var hero = ref list.AddSprite(DrawSpace.World, Middle, 10, "demo/hero", Trs(x0, -3.4f + bob, 0f, 1f), new Vector2(1.2f, 1.5f), Color.White);
        hero.Pivot = new Vector2(0.5f, 0f);
        hero.FlipX = facingLeft;
        list.AddText(DrawSpace.World, Front, 0, HeroLabel, Matrix3x2.CreateTranslation(x0, -1.6f + bob), 0.4f, Color.FromHex("#2b2340"), TextAnchor.LowerCenter);

        // Missing art shows the placeholder.
        list.AddSprite(DrawSpace.World, Middle, 5, "demo/missing", Trs(1.8f, -2.9f, 15f, 1f), new Vector2(0.6f, 0.6f), Color.White);

        // A box outline that sorts in front of everything in the world.
        list.AddRect(DrawSpace.World, Front, 5, Trs(-1.2f, -2.9f, 10f * MathF.Sin(t * 2f), 1f), new Vector2(0.8f, 0.8f), Color.FromHex("#e8463c"), filled: false, lineWidth: 0.08f);

        // UI: a sliced panel with a title, in canvas units from the bottom-left.
        ref var panel = ref list.AddSprite(DrawSpace.Screen, 0, 0, "demo/panel", Matrix3x2.CreateTranslation(40f, 1040f), new Vector2(1060f, 120f), Color.White);
        panel.Pivot = new Vector2(0f, 1f);
        panel.Mode = SpriteDrawMode.Sliced;
        panel.Border = new Vector4(30f, 30f, 30f, 30f);
        list.AddText(DrawSpace.Screen, 0, 1, Title, Matrix3x2.CreateTranslation(80f, 980f), 48f, Color.FromHex("#2b2340"), TextAnchor.MiddleLeft);
        list.AddRect(DrawSpace.Screen, 0, 2, Matrix3x2.CreateTranslation(1800f, 80f), new Vector2(120f, 120f), Color.FromHex("#2b2340").WithAlpha(0.5f));
        return camera;
    }

    private static Matrix3x2 Trs(float x, float y, float degrees, float scale) =>
        Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(x, y);

    private static Vector2[] Star(int points, float outer, float inner)
    {
        var result = new Vector2[points * 2];
        for (var i = 0; i < result.Length; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = (MathF.PI / 2f) + (i * MathF.PI / points);
            result[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }

        return result;
    }
}
