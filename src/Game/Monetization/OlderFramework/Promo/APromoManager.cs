/*
 * Turns a received JSON list into promotion entries that can be shown. OnReceivePromoData parses
 * the list, stops a running download, groups the entries by location and starts the Download
 * coroutine. Download fetches what is not on disk and writes the file paths into the entries, and
 * those paths are what Qualifies tests. IsDataReady and Pick therefore see entries become usable
 * one by one while the download is still running.
 */
using System.Collections;
using Platform;

namespace Zembrane.Promo;

/// <summary>
/// The older framework's cross promotion: takes a JSON list of entries, downloads their videos and pictures
/// into the data folder over a local-area network, and picks an entry for a location.
/// </summary>
public partial class APromoManager : SingletonMono<APromoManager>
{
    public const string MaxStageKey = "max_stage";

    public PromoData[] allPromoData = [];

    public float ErrorWaitTime = 3f;

    /// <summary>
    /// Holds the same entry objects as allPromoData, so the paths that Download writes are visible
    /// here at once.
    /// </summary>
    [NonSerialized]
    public Dictionary<string, List<PromoData>> byLocation = new(StringComparer.Ordinal);

    /// <summary>
    /// Non-null from the start of Download until its stale files are deleted; IsDownloading reads
    /// it.
    /// </summary>
    private Coroutine? downloading;
    /// <summary>
    /// The request in flight, kept in a field so that OnReceivePromoData can dispose it after
    /// stopping the coroutine.
    /// </summary>
    private WebRequest? request;

    public static event Action? EventOnDataChanged;

#pragma warning disable CS0067 // Kept for listeners of the framework; nothing raises it.
    public static event Action? EventOnDataDownloaded;
#pragma warning restore CS0067

    public virtual bool IsDownloading => downloading is not null;

    /// <summary>Where the files live: the data folder (its "promo" folder in memory-only runs is not used).</summary>
    public string StorageFolder => GameObject.Host.Options.DataDirectory ?? Path.Combine(Path.GetTempPath(), "emberblade-promo");

    public virtual bool IsSafeToDownload() => true;

    public virtual bool IsSafeToShow() => true;

    /// <summary>
    /// One qualifying entry makes the location ready; the others may still be downloading.
    /// </summary>
    public virtual bool IsDataReady(string location) =>
        byLocation.TryGetValue(location, out var entries) && entries.Exists(Qualifies);

    /// <summary>
    /// Answers true even for a list that does not parse. Such a list counts as empty and so clears
    /// the current entries.
    /// </summary>
    public virtual bool OnReceivePromoData(string json)
    {
        PromoData[]? parsed;
        try
        {
            parsed = JsonHelper.getJsonArray<PromoData>(json);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or ArgumentException or NotSupportedException)
        {
            Log.Warning("promo: the list does not parse: " + e.Message);
            parsed = null;
        }

        // Two downloads would share the request field and the temp file, so the old one stops
        // first. The field must also become null, because Download waits while it is set.
        if (downloading is not null)
        {
            StopCoroutine(downloading);
            downloading = null;
            request?.Dispose();
            request = null;
        }

        // JSON may hold null elements, and the loops below rely on there being none.
        allPromoData = Array.FindAll(parsed ?? [], p => p is not null);
        byLocation.Clear();
        // An empty list starts no download and raises no event; files already on disk stay.
        if (allPromoData.Length == 0)
        {
            return true;
        }

        foreach (var entry in allPromoData)
        {
            // An explicit null in the JSON replaces the field's default, and a dictionary does not
            // accept a null key.
            entry.location ??= string.Empty;
            if (!byLocation.TryGetValue(entry.location, out var list))
            {
                byLocation[entry.location] = list = [];
            }

            list.Add(entry);
        }

        downloading = StartCoroutine(Download());
        EventOnDataChanged?.Invoke();
        return true;
    }

    public VideoHandler? PlayVideo(RawImage videoHolder, string location, Action? endCallback, Texture? renderTexture) =>
        Pick(location) is { } entry ? new VideoHandler(videoHolder, entry, endCallback, renderTexture) : null;

    /// <summary>
    /// An entry with max_stage 5 qualifies once the stored stage is 5 or more. One downloaded file,
    /// video or picture, is enough.
    /// </summary>
    private bool Qualifies(PromoData p) =>
        p.max_stage <= Preferences.GetInt(MaxStageKey) && (!string.IsNullOrEmpty(p.VideoFileDownloaded) || !string.IsNullOrEmpty(p.ImageFileDownloaded));

    private PromoData? Pick(string location)
    {
        if (!IsDataReady(location))
        {
            return null;
        }

        // Cannot be empty, since IsDataReady applied the same test. An override of IsDataReady has
        // to keep to that, or the index below fails.
        var ready = byLocation[location].FindAll(Qualifies);
        return ready[Engine.Random.Range(0, ready.Count)];
    }

    private IEnumerator Download()
    {
        var folder = StorageFolder;
        Directory.CreateDirectory(folder);
        var temp = Path.Combine(folder, PromoFiles.TempFile);
        // Removes what an interrupted run may have left; deleting a missing file does nothing.
        File.Delete(temp);

        // Collects the full paths of all wanted files before any download, in the form
        // PromoFiles.Stale compares.
        var keep = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in allPromoData)
        {
            foreach (var (url, ext) in Slots(entry))
            {
                keep.Add(Path.GetFullPath(PromoFiles.PathOf(folder, PromoFiles.SlotName(url), ext)));
            }
        }

        // Listed now but deleted only after the downloads, so old files remain on disk until the
        // new ones have been tried.
        var stale = PromoFiles.Stale(folder, keep);
        var facts = DeviceFacts.Of(GameObject.Host);
        foreach (var entry in allPromoData)
        {
            while (request is not null || !IsSafeToDownload())
            {
                yield return null;
            }

            // The paths reach the entry only after both slots were tried, so an entry is not
            // picked with its picture still pending.
            string video = string.Empty, image = string.Empty;
            foreach (var (url, ext) in Slots(entry))
            {
                // This wait comes before the disk check, so even files already present are not
                // assigned until the network is local-area.
                while (!IsSafeToDownload() || facts.Network != Connectivity.LocalArea)
                {
                    yield return null;
                }

                var file = PromoFiles.PathOf(folder, PromoFiles.SlotName(url), ext);
                if (!File.Exists(file))
                {
                    request = WebStandIn.Of(GameObject.Host).Get(url).SendWebRequest();
                    while (!request.isDone)
                    {
                        yield return null;
                    }

                    var ok = request.result == WebResult.Success && request.data is not null;
                    if (ok)
                    {
                        // Writing to the temp file first means that a write cut short leaves no
                        // partial file under the final name, which File.Exists would accept.
                        File.WriteAllBytes(temp, request.data!);
                        File.Move(temp, file, overwrite: true);
                    }

                    request.Dispose();
                    request = null;
                    if (!ok)
                    {
                        // Goes on to the next slot after the pause rather than retrying. The
                        // failed slot's path stays empty for this pass.
                        yield return new WaitForSeconds(ErrorWaitTime);
                        continue;
                    }
                }

                if (ext == PromoFiles.VideoExtension)
                {
                    video = file;
                }
                else
                {
                    image = file;
                }
            }

            entry.VideoFileDownloaded = video;
            entry.ImageFileDownloaded = image;
        }

        // Deletes one file per frame to spread the disk work.
        foreach (var file in stale)
        {
            File.Delete(file);
            yield return null;
        }

        downloading = null;
    }

    /// <summary>
    /// Gives the video first, then the picture. An address without a file name, such as a null one
    /// or one ending in "/", gives no slot.
    /// </summary>
    private static IEnumerable<(string Url, string Ext)> Slots(PromoData entry)
    {
        if (PromoFiles.SlotName(entry.videoUrl).Length > 0)
        {
            yield return (entry.videoUrl, PromoFiles.VideoExtension);
        }

        if (PromoFiles.SlotName(entry.imageUrl).Length > 0)
        {
            yield return (entry.imageUrl, PromoFiles.ImageExtension);
        }
    }
}
