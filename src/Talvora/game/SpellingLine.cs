using System.Text;
using System.Text.RegularExpressions;

namespace Talvora.UI;

/// <summary>
/// The spelling game's answer line: one "_ " slot per letter, the characters that are not letters shown as
/// they are, a line break for long answers, and after the check the right spelling with the wrong letters
/// in colour.
/// </summary>
public static partial class SpellingLine
{
    public const string regex = "^[a-zA-Z]*$";
    public const string wrongColor = "#FD4E05";

    public static bool IsLetter(char c) => Letter().IsMatch(c.ToString());

    /// <summary>The index before which the line breaks, or -1: only when 2n − 1 exceeds 32, at the last space or at n / 2.</summary>
    public static int BreakPosition(string answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        var n = answer.Length;
        if (2 * n - 1 <= 32)
        {
            return -1;
        }

        var space = answer.LastIndexOf(' ');
        return space >= 0 ? space : n / 2;
    }

    /// <summary>The answer line and the hint line for what has been typed, and whether every letter is typed.</summary>
    public static (string Line, string Hint, bool Complete) Display(string answer, string typed)
    {
        ArgumentNullException.ThrowIfNull(answer);
        ArgumentNullException.ThrowIfNull(typed);
        var cut = BreakPosition(answer);
        var hint = new StringBuilder(answer.Length > 0 ? answer[0] + " " : " ");
        var line = new StringBuilder();
        var count = 0;
        for (var i = 0; i < answer.Length; i++)
        {
            if (i == cut)
            {
                line.Append('\n');
                hint.Append('\n');
            }

            var c = answer[i];
            string piece;
            if (!IsLetter(c))
            {
                piece = c + " ";
                count++;
            }
            else
            {
                var j = i - count;
                piece = j < typed.Length ? typed[j] + " " : "_ ";
            }

            line.Append(piece);
            if (i > 0)
            {
                hint.Append(piece);
            }
        }

        return (line.ToString(), hint.ToString(), count + typed.Length == answer.Length);
    }

    /// <summary>What is judged (the typed letters with the other characters put back) and the checked line.</summary>
    public static (string Typed, string Line) Check(string answer, string typed)
    {
        ArgumentNullException.ThrowIfNull(answer);
        ArgumentNullException.ThrowIfNull(typed);
        var cut = BreakPosition(answer);
        var judged = new StringBuilder();
        var line = new StringBuilder();
        var count = 0;
        for (var i = 0; i < answer.Length; i++)
        {
            if (i == cut)
            {
                line.Append('\n');
            }

            var c = answer[i];
            if (!IsLetter(c))
            {
                line.Append(c).Append(' ');
                judged.Append(c);
                count++;
                continue;
            }

            var j = i - count;
            if (j < typed.Length)
            {
                judged.Append(typed[j]);
            }

            if (typed.Length > 0 && j < typed.Length && char.ToLowerInvariant(c) == typed[j])
            {
                line.Append(c).Append(' ');
            }
            else
            {
                line.Append("<color=").Append(wrongColor).Append('>').Append(c).Append("</color> ");
            }
        }

        return (judged.ToString(), line.ToString());
    }

    [GeneratedRegex(regex)]
    private static partial Regex Letter();
}
