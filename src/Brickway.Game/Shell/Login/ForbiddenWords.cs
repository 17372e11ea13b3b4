using System.Text;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Storage;

namespace Brickway.Game.Shell.Login;

/// <summary>
/// Checks a text (a nickname) against the sensitive words of the packed resource "ForbiddenWords": lines of words
/// separated by the ideographic comma, "--" lines and empty lines ignored, white space never part of a word.
/// A listed word anywhere inside the text, in any letter case, makes it forbidden. Main thread.
/// </summary>
public static class ForbiddenWords
{
    public const string ResourceName = "ForbiddenWords";
    private const char Separator = '\u3001';

    private sealed class State
    {
        public readonly HashSet<string> words = new(StringComparer.Ordinal);
        public bool reportedMissing;
    }

    private static State S => ProcessState.Of<State>();

    /// <summary>The words read so far.</summary>
    public static IReadOnlyCollection<string> words => S.words;

    /// <summary>Reads the list once; an empty list is read again at the next call.</summary>
    public static void Load()
    {
        var s = S;
        if (s.words.Count > 0) return;
        if (!Resources.Exists(ResourceName))
        {
            // Said once: every check would otherwise repeat it.
            if (!s.reportedMissing) Log.Warning($"resource \"{ResourceName}\" is missing: no name is filtered");
            s.reportedMissing = true;
            return;
        }
        string text = Resources.LoadText(ResourceName) ?? "";
        foreach (var raw in text.Split('\n'))
        {
            string line = raw.TrimEnd('\r');
            if (line.Length == 0 || line.StartsWith("--", StringComparison.Ordinal)) continue;
            foreach (var piece in line.Split(Separator))
            {
                string word = WithoutWhiteSpace(piece);
                if (word.Length > 0) s.words.Add(word);
            }
        }
    }

    public static bool isForbidden(string? word)
    {
        Load();
        if (string.IsNullOrEmpty(word)) return false;
        string text = WithoutWhiteSpace(word);
        foreach (var listed in S.words)
            if (text.Contains(listed, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary><paramref name="nameWhileForbiden"/> when the name is forbidden, else the name.</summary>
    public static string CheckedName(string name, string nameWhileForbiden) => isForbidden(name) ? nameWhileForbiden : name;

    private static string WithoutWhiteSpace(string text)
    {
        var sb = new StringBuilder(text.Length);
        foreach (char c in text) if (!char.IsWhiteSpace(c)) sb.Append(c);
        return sb.ToString();
    }
}
