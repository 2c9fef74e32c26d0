// Writes content/fonts/metrics.json: the advance of every glyph the window loads, as Raylib measures it
// for the font the window draws with, so headless layout matches the window.
// Usage: dotnet run --project tools/fontmetrics [-- FONT.ttf [OUT.json]]
using System.Globalization;
using System.Text;
using Engine.RaylibBackend;
using Raylib_cs;

var fontPath = args.Length > 0 ? args[0] : FontLocator.Find(Environment.GetEnvironmentVariable("EMBERBLADE_FONT"), Console.Error.WriteLine);
if (fontPath is null)
{
    Console.Error.WriteLine("no TrueType font to measure");
    return 1;
}

var output = args.Length > 1 ? args[1] : Path.Combine(RepoRoot(), "content", "fonts", "metrics.json");
var codepoints = RaylibFont.Codepoints();
var advances = Advances(File.ReadAllBytes(fontPath), codepoints);

var json = new StringBuilder();
json.Append("{\n  \"font\": \"").Append(Path.GetFileName(fontPath)).Append("\",\n");
json.Append("  \"baseSize\": ").Append(RaylibFont.BaseSize.ToString(CultureInfo.InvariantCulture)).Append(",\n");
json.Append("  \"advances\": {");
for (var i = 0; i < codepoints.Length; i++)
{
    json.Append(i % 8 == 0 ? "\n    " : " ");
    json.Append('"').Append(codepoints[i].ToString(CultureInfo.InvariantCulture)).Append("\": ").Append(advances[i].ToString(CultureInfo.InvariantCulture));
    if (i < codepoints.Length - 1)
    {
        json.Append(',');
    }
}

json.Append("\n  }\n}\n");
Directory.CreateDirectory(Path.GetDirectoryName(output)!);
File.WriteAllText(output, json.ToString());
Console.WriteLine($"{codepoints.Length} glyphs of {Path.GetFileName(fontPath)} -> {output}");
return 0;

// Raylib's text measure adds a glyph's advance, or its box width and offset when the advance is zero.
static unsafe int[] Advances(byte[] data, int[] codepoints)
{
    var result = new int[codepoints.Length];
    fixed (byte* bytes = data)
    fixed (int* cps = codepoints)
    {
        var glyphs = Raylib.LoadFontData(bytes, data.Length, RaylibFont.BaseSize, cps, codepoints.Length, FontType.Default);
        if (glyphs is null)
        {
            throw new InvalidDataException("the font did not load");
        }

        for (var i = 0; i < codepoints.Length; i++)
        {
            var g = glyphs[i];
            result[i] = g.AdvanceX > 0 ? g.AdvanceX : g.Image.Width + g.OffsetX;
        }

        Raylib.UnloadFontData(glyphs, codepoints.Length);
    }

    return result;
}

static string RepoRoot()
{
    var dir = new DirectoryInfo(AppContext.BaseDirectory);
    while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Game.slnx")))
    {
        dir = dir.Parent;
    }

    return dir?.FullName ?? Directory.GetCurrentDirectory();
}
