using System.Globalization;

namespace Game.Tests.Levels.Beams;

/// <summary>Scene pieces the beam tests share: boxes of a tag, emitters and the freeze and melt pairs.</summary>
internal static class BeamScene
{
    public static string N(float v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>A solid box of that tag, centred at (x, y), turned by rotation degrees.</summary>
    public static string Solid(string name, string tag, float x, float y, float w, float h, float rotation = 0f, string extra = "") => $$"""
        { "name": "{{name}}", "tag": "{{tag}}", "position": [{{N(x)}}, {{N(y)}}], "rotation": {{N(rotation)}},
          "components": [ { "type": "BoxCollider2D", "size": [{{N(w)}}, {{N(h)}}] }{{extra}} ] }
        """;

    /// <summary>A reflecting emitter (ReflectRays or tia) at (x, y) casting along (dx, dy).</summary>
    public static string Reflecting(string type, float x, float y, float dx, float dy, string extra = "") => $$"""
        { "name": "Beam", "position": [{{N(x)}}, {{N(y)}}], "components": [ { "type": "LineRenderer" },
          { "type": "{{type}}", "direction": [{{N(dx)}}, {{N(dy)}}]{{extra}} } ] }
        """;

    /// <summary>Water a blue beam freezes (its ice 3 wide at full scale) centred at (x, y).</summary>
    public static string Water(float x, float y) => $$"""
        { "name": "Water", "tag": "watter", "position": [{{N(x)}}, {{N(y)}}], "components": [ { "type": "BoxCollider2D", "size": [3, 1] },
            { "type": "dongBang", "snow": "@ice", "snowScaleMax": 3 } ] },
        { "id": "ice", "name": "Ice", "active": false, "position": [{{N(x)}}, {{N(y)}}], "scale": [0, 1] }
        """;

    /// <summary>Ice a red beam melts centred at (x, y); its puddle's sprite is 2.1 wide.</summary>
    public static string Ice(float x, float y) => $$"""
        { "name": "Ice", "tag": "snow", "position": [{{N(x)}}, {{N(y)}}], "components": [ { "type": "BoxCollider2D", "size": [1, 2] },
            { "type": "tanBang", "water": "@puddle" } ] },
        { "id": "puddle", "name": "Puddle", "active": false, "position": [{{N(x)}}, {{N(y - 1)}}], "children": [ { "name": "Art",
            "components": [ { "type": "SpriteRenderer", "sprite": "switches/mirror", "drawMode": "Tiled", "size": [2.1, 0.3] } ] } ] }
        """;
}
