using System.Text.Json;

namespace Game.Monetization;

/// <summary>The promotion list: the remote value "moregameInfor" and the designers' default share this shape.</summary>
[Serializable]
public sealed class MoregameInfors
{
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public MoregameInfor[] Moregames = [];

    public string ToJson() => JsonSerializer.Serialize(this, Json);

    /// <summary>The list of a JSON text; throws <see cref="JsonException"/> for bad text or an entry without its game link.</summary>
    public static MoregameInfors FromJson(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            throw new JsonException("the promotion list is empty");
        }

        var list = JsonSerializer.Deserialize<MoregameInfors>(text, Json) ?? throw new JsonException("the promotion list is null");
        list.Moregames ??= [];
        for (var i = 0; i < list.Moregames.Length; i++)
        {
            var e = list.Moregames[i] ?? throw new JsonException($"promotion entry {i} is null");
            if (string.IsNullOrEmpty(e.GameLink))
            {
                throw new JsonException($"promotion entry {i} ('{e.GameName}') has no GameLink");
            }

            e.GameName ??= string.Empty;
            e.IconLink ??= string.Empty;
            e.FullLink ??= string.Empty;
            e.FullPortraitLink ??= string.Empty;
            e.AdjustLink ??= string.Empty;
        }

        return list;
    }
}
