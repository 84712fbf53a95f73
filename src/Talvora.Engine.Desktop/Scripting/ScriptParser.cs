/*
 * Turns script text into a list of checked commands. Parse walks the text line by line, has Split
 * cut each remaining line into words, and looks the first word up in Commands to check the
 * argument count. The first bad line throws a ScriptException, so a caller gets either the
 * complete list or nothing. Argument values such as numbers and paths are not examined here;
 * ScriptRunner reads them when it carries the line out.
 */
using System.Text;

namespace Talvora.Engine.Desktop.Scripting;

/// <summary>
/// Reads a script: one command a line, blank lines and lines starting with "#" ignored, arguments
/// separated by spaces, an argument with spaces in double quotes ("" inside quotes is one quote).
/// Unknown commands and wrong argument counts are errors before anything runs.
/// </summary>
public static class ScriptParser
{
    /// <summary>Command word → (least, most) arguments.</summary>
    internal static readonly Dictionary<string, (int Min, int Max)> Commands = new(StringComparer.Ordinal)
    {
        ["wait-scene"] = (1, 2),
        ["wait-until"] = (1, 2),
        ["click"] = (1, 1),
        ["click-text"] = (1, 1),
        ["click-link"] = (2, 2),
        ["type"] = (1, 1),
        ["key"] = (1, 1),
        ["drag"] = (3, 3),
        ["wheel"] = (2, 2),
        ["wait"] = (1, 1),
        ["expect-text"] = (2, 2),
        ["expect-active"] = (1, 1),
        ["expect-inactive"] = (1, 1),
        ["expect-sprite"] = (2, 2),
        ["pref"] = (2, 2),
        ["expect-pref"] = (2, 2),
        ["dump"] = (1, 1),
        ["screenshot"] = (1, 1),
        ["quit"] = (0, 0),
        ["fps"] = (1, 1),
    };

    /// <summary>
    /// Numbers count blank and comment lines too, so they match the source text. ScriptFeed passes
    /// one line at a time, gets number 1 for it, and puts its own count in place.
    /// </summary>
    public static IReadOnlyList<ScriptLine> Parse(string text)
    {
        var lines = new List<ScriptLine>();
        var number = 0;
        foreach (var raw in text.Split('\n'))
        {
            number++;
            var line = raw.TrimEnd('\r').Trim();
            if (line.Length == 0 || line[0] == '#')
                continue;
            // The trimmed line is not empty, so Split returns at least one word and words[0]
            // exists; a lone "" gives an empty word, which is then refused as an unknown command.
            var words = Split(line, number);
            var command = words[0];
            if (!Commands.TryGetValue(command, out var count))
                throw new ScriptException($"line {number}: unknown command '{command}'");
            var arguments = words.GetRange(1, words.Count - 1);
            if (arguments.Count < count.Min || arguments.Count > count.Max)
            {
                var wanted = count.Min == count.Max ? $"{count.Min}" : $"{count.Min} to {count.Max}";
                throw new ScriptException($"line {number}: {command} takes {wanted} argument(s), found {arguments.Count}");
            }
            lines.Add(new ScriptLine(number, command, arguments));
        }
        return lines;
    }

    private static List<string> Split(string line, int number)
    {
        var words = new List<string>();
        var current = new StringBuilder();
        var inQuotes = false;
        var hasWord = false;
        for (var i = 0; i < line.Length; i++)
        {
            var c = line[i];
            if (inQuotes)
            {
                if (c == '"')
                {
                    // A doubled quote stands for one quote and the index skips its second half, so
                    // "a""b" becomes a"b instead of closing early.
                    if (i + 1 < line.Length && line[i + 1] == '"')
                    {
                        current.Append('"');
                        i++;
                    }
                    else
                    {
                        inQuotes = false;
                    }
                }
                else
                {
                    current.Append(c);
                }
            }
            else if (c == '"')
            {
                inQuotes = true;
                // Set by the quote itself, so "" counts as an empty argument even though no
                // character follows.
                hasWord = true;
            }
            else if (char.IsWhiteSpace(c))
            {
                if (hasWord)
                    words.Add(current.ToString());
                current.Clear();
                hasWord = false;
            }
            else
            {
                current.Append(c);
                hasWord = true;
            }
        }
        if (inQuotes)
            throw new ScriptException($"line {number}: a double quote is not closed");
        if (hasWord)
            words.Add(current.ToString());
        return words;
    }
}
