/*
 * Hides both store buttons, then shows the ones that a downloaded JSON file switches on. Start
 * settles the address and starts Fetch, which waits for the answer, parses it into data and
 * applies the two flags. With no address, a failed request or text that does not parse, both
 * buttons stay hidden.
 */
using System.Text.Json;
using Game.Core;
using Game.Monetization;
using Platform;

namespace Zembrane;

/// <summary>The older store-link page: shows each store's button when the fixed web file switches it on.</summary>
public sealed partial class OpenStore : Component
{
    /// <summary>
    /// StoreData exposes public fields, which System.Text.Json ignores unless IncludeFields is set.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    /// <summary>The file's address; the settings asset's when not set in the scene.</summary>
    public string url = string.Empty;

    public GameObject? androidButton;

    public GameObject? iosButton;

    [NonSerialized]
    public StoreData data = new();

    protected override void Start()
    {
        androidButton?.SetActive(false);
        iosButton?.SetActive(false);
        if (url.Length == 0)
        {
            url = GameObject.Host.Resources.Load<VexlarSettings>(VexlarSettings.GetSettingName)?.openStoreUrl ?? string.Empty;
        }

        if (url.Length > 0)
        {
            StartCoroutine(Fetch());
        }
    }

    public void ClickOpenAndroidStore()
    {
    }

    public void ClickOpenIOSStore()
    {
    }

    private System.Collections.IEnumerator Fetch()
    {
        // The using declaration disposes the request when the iterator finishes, including through
        // the early yield break exits.
        using var request = WebStandIn.Of(GameObject.Host).Get(url).SendWebRequest();
        while (!request.isDone)
        {
            yield return null;
        }

        if (request.result != WebResult.Success)
        {
            Log.Error(request.error ?? "no answer");
            yield break;
        }

        try
        {
            // The JSON text null deserializes to null; the fresh StoreData then has both flags
            // false, which hides both buttons.
            data = JsonSerializer.Deserialize<StoreData>(request.text, Json) ?? new StoreData();
        }
        catch (JsonException e)
        {
            Log.Warning("store links: " + e.Message);
            yield break;
        }

        androidButton?.SetActive(data.ShowAndroid);
        iosButton?.SetActive(data.ShowIOS);
    }
}
