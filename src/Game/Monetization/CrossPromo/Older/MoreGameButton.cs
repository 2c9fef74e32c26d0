using System.Text.Json;
using Game.Core;
using Game.Monetization;

namespace Zembrane;

/// <summary>
/// The older bar of three promoted games, fed by a fixed web file: slot 0 the featured game, slots 1 and 2
/// each a game of the list drawn at random (both may be the same). A failed download leaves the bar as it is.
/// </summary>
public sealed class MoreGameButton : Component
{
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public RawImage?[] icons = new RawImage?[3];

    public Text?[] names = new Text?[3];

    public Button?[] buttons = new Button?[3];

    [NonSerialized]
    public ConfigData? config;

    protected override void Start()
    {
        var url = GameObject.Host.Resources.Load<VexlarSettings>(VexlarSettings.GetSettingName)?.moreGameButtonUrl;
        if (string.IsNullOrEmpty(url))
        {
            return;
        }

        StartCoroutine(APICallWebController.GetRequest(url, (ok, request) =>
        {
            if (ok)
            {
                Fill(request.text);
            }
        }));
    }

    /// <summary>Fills the bar from the file's text; text that does not parse leaves it unchanged.</summary>
    public void Fill(string text)
    {
        try
        {
            config = JsonSerializer.Deserialize<ConfigData>(text, Json);
        }
        catch (JsonException e)
        {
            Log.Warning("more games bar: " + e.Message);
            return;
        }

        if (config is null)
        {
            return;
        }

        if (config.featured is { } featured)
        {
            Slot(0, featured);
        }

        var others = config.moreGames ?? [];
        for (var slot = 1; slot < 3 && others.Length > 0; slot++)
        {
            Slot(slot, others[Engine.Random.Range(0, others.Length)]);
        }
    }

    private void Slot(int slot, MoreGameInfo game)
    {
        if (slot < names.Length && names[slot] is { } label)
        {
            label.text = game.name;
        }

        if (slot < icons.Length && icons[slot] is { } icon)
        {
            StartCoroutine(APICallWebController.GetTexture(game.icon, (ok, image) =>
            {
                if (ok && image is not null)
                {
                    icon.texture = image;
                    icon.Enabled = true;
                }
            }));
        }

        if (slot < buttons.Length && buttons[slot] is { } button)
        {
            var id = game.bundleID;
            button.onClick.AddListener(() => Platform.UrlOpener.Of(GameObject.Host).Open("market://details?id=" + id));
        }
    }
}
