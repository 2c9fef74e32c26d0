using System.Globalization;
using System.Text;

namespace Game.Rewards.Letters;

/// <summary>
/// The stored form of the letters collected so far: "index letter;" per letter, in collection order
/// ("0 S;2 O;" for S and O of SWORD). Reading keeps only entries that match the word at their index,
/// each position once, so a damaged or repeated entry can never complete a word.
/// </summary>
public static class LetterWord
{
    public static List<LetterInGameInfo> Letters(string word)
    {
        var list = new List<LetterInGameInfo>(word.Length);
        for (var i = 0; i < word.Length; i++)
        {
            list.Add(new LetterInGameInfo(i, word[i]));
        }

        return list;
    }

    public static List<LetterInGameInfo> Parse(string stored, string word)
    {
        var result = new List<LetterInGameInfo>();
        foreach (var part in stored.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var pieces = part.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (pieces.Length < 2 || pieces[1].Length != 1
                || !int.TryParse(pieces[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
            {
                continue;
            }

            var letter = pieces[1][0];
            if (id < 0 || id >= word.Length || word[id] != letter || result.Exists(r => r.id == id))
            {
                continue;
            }

            result.Add(new LetterInGameInfo(id, letter));
        }

        return result;
    }

    public static string Format(IEnumerable<LetterInGameInfo> collected)
    {
        var sb = new StringBuilder();
        foreach (var info in collected)
        {
            sb.Append(info.id.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(info.letter).Append(';');
        }

        return sb.ToString();
    }
}
