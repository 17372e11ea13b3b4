using Brickway.Game.Shell;

namespace Brickway.Game.UI.Localization;

/// <summary>
/// Player nicknames in both languages, each kept as one block of text with one name per line (CRLF) and split into
/// a list on first use. Duplicates stay in the lists. Nothing picks a name: a caller takes one from a list.
/// </summary>
public sealed class NickNames
{
    private sealed class Caches
    {
        public readonly List<string> cn = [], en = [];
    }

    public static readonly NickNames nickNames = new();

    public static readonly string cnNicks = NickNameBlocks.Chinese();
    public static readonly string enNicks = NickNameBlocks.English();

    private static Caches Cache => ProcessState.Of<Caches>();

    public static List<string> cnNickNames => getNameList(cnNicks, Cache.cn);
    public static List<string> enNickNames => getNameList(enNicks, Cache.en);

    /// <summary>Fills an empty cache from the block, one trimmed name per line, blank lines left out; later calls give the cache.</summary>
    public static List<string> getNameList(string block, List<string> cache)
    {
        if (cache.Count > 0) return cache;
        foreach (string piece in block.Split('\n'))
        {
            string name = piece.Trim();
            if (name.Length > 0) cache.Add(name);
        }
        return cache;
    }
}
