using System.Globalization;

// Every "frame" writes the same counter under keys of all three types, and sets or deletes "odd", then
// commits once; whatever state a kill leaves behind must show exactly one whole frame. A later run
// continues the count from the store.
if (args is ["victory", var dataDir])
{
    return VictoryRun.Play(dataDir);
}

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: PrefsKillChild <store path> | victory <data folder>");
    return 2;
}

using var store = PreferenceStore.Open(args[0], message => Console.Error.WriteLine(message));
var frame = store.GetInt("a");
var padding = new string('x', 3000);
var ready = false;
// Backstop in case the test dies before it kills us.
var deadline = Environment.TickCount64 + 60_000;
while (Environment.TickCount64 < deadline)
{
    frame++;
    var text = frame.ToString(CultureInfo.InvariantCulture);
    store.SetInt("a", frame);
    store.SetString("b", text);
    store.SetFloat("c", frame);
    // Larger than a page, so each commit spans several pages.
    store.SetString("pad", text + padding);
    if (frame % 2 == 1)
    {
        store.SetInt("odd", frame);
    }
    else
    {
        store.DeleteKey("odd");
    }

    store.Commit();
    if (store.HasPendingChanges)
    {
        Console.Error.WriteLine("commit failed");
        return 1;
    }

    if (!ready)
    {
        ready = true;
        Console.Out.WriteLine("ready");
        Console.Out.Flush();
    }
}

return 0;
