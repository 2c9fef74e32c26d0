/*
 * Runs the demo scene in a real window for a fixed number of frames and reports through its exit
 * code whether the saved picture looks drawn. Arguments are read first, then the window, art, font
 * and audio are opened. Each frame then passes input from reader to script to InputState, rebuilds
 * the draw list and renders it. The last frame requests the screenshot, whose colours are counted
 * after the loop.
 */
using System.Numerics;
using BackendDemo;
using Engine.RaylibBackend;

// Opens the window, draws a small scene of every kind of draw call for some frames and saves a screenshot.
// Usage: BackendDemo [out.png] [--frames N] [--input script.txt] [--size WxH]
var output = "backend-demo.png";
var frames = 90;
var (width, height) = (1280, 720);
string? scriptPath = null;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // The guard makes sure a value follows, and ++i consumes it so the loop does not take it
        // for the output path.
        case "--frames" when i + 1 < args.Length:
            frames = int.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture);
            break;
        case "--input" when i + 1 < args.Length:
            scriptPath = args[++i];
            break;
        case "--size" when i + 1 < args.Length:
            var parts = args[++i].Split('x');
            (width, height) = (int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
            break;
        default:
            output = args[i];
            break;
    }
}

var content = ContentLocator.FindOrThrow();
void Log(string text) => Console.WriteLine($"[demo] {text}");

// Opened before the art and font because raylib needs its graphics context for textures. The using
// declarations dispose in reverse order, so the window closes last.
using var window = new RaylibWindow(width, height);
using var art = new ArtTextures(new ArtCatalog(Path.Combine(content, "art")), Log);
var fontPath = FontLocator.Find(Environment.GetEnvironmentVariable("EMBERBLADE_FONT"), Log);
using var prepared = fontPath is null ? null : PreparedFont.Prepare(fontPath);
using var font = RaylibFont.Load(prepared, fontPath, Log);
var renderer = new RaylibRenderer(art, font) { ClearColor = Color.FromHex("#6ec6ff") };
var registry = SoundRegistry.Load(Path.Combine(content, "audio", "sounds.json"), Log);
using var audio = RaylibAudio.Open(registry, Log);
audio.PlayMusic("BG", 1f);

var reader = new RaylibInputReader();
var raw = new RawInput();
var input = new InputState();
var player = scriptPath is null ? null : new InputScriptPlayer(InputScript.Load(scriptPath));
var list = new DrawList();
var scene = new DemoScene();
var time = 0.0;

for (var frame = 0; frame < frames && !window.CloseRequested; frame++)
{
    // The first frame has no earlier one to measure, so it takes a nominal 1/60 second.
    var dt = frame == 0 ? 1f / 60f : window.FrameTime;
    time += dt;
    var size = window.Size;
    var canvas = new CanvasMath(size, CanvasMath.DefaultReference);
    reader.Read(raw);
    // Runs between the reader and Update, so scripted input lands in the same raw state that
    // Update turns into presses and axes.
    player?.Apply(raw, time, canvas);
    input.Update(raw, dt);
    if (input.GetMouseButtonDown(0))
    {
        Log($"click at {canvas.ScreenToCanvas(input.MousePosition)} (canvas units)");
    }

    if (input.GetButtonDown("Jump") || frame == 20)
    {
        audio.PlayOneShot("jump");
    }

    if (frame == 40)
    {
        // Unknown names are ignored and reported once.
        audio.PlayOneShot("no-such-sound");
        audio.PlayOneShot("no-such-sound");
    }

    // The list is reused, so without this every earlier frame's draws would pile up.
    list.Clear();
    var camera = scene.Build(list, (float)time, input.GetAxis("Horizontal"), size);
    window.BeginFrame();
    renderer.Render(list, camera, canvas);
    // With the default 90 frames this is frame 89; the request is made before EndFrame completes
    // that frame.
    if (frame == frames - 1)
    {
        window.RequestScreenshot(output);
    }

    window.EndFrame();
    audio.Update(dt);
}

var check = ScreenshotCheck.DistinctColours(output);
Log($"saved {Path.GetFullPath(output)} with {check} distinct colours");
// A frame of one flat colour exits with 1, as does a count of exactly 16; 17 or more exits with 0.
return check > 16 ? 0 : 1;
