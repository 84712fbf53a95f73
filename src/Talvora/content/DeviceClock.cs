using System.Diagnostics;
using System.Globalization;
using Talvora.Engine.Hosting;

namespace Talvora;

/// <summary>
/// What the device identifier is made of besides a random number: the wall clock, the time since the app
/// started and the system language. Tests replace the sources to get a known identifier.
/// </summary>
internal static class DeviceClock
{
    private static readonly long ProcessStart = Stopwatch.GetTimestamp();

    internal static Func<DateTime> UtcNow { get; set; } = () => DateTime.UtcNow;

    /// <summary>Real seconds since the app started: the frame loop's clock when one runs, else the process's.</summary>
    internal static Func<double> SecondsSinceStart { get; set; } = () =>
        EngineLoop.CurrentOrNull?.Timing.RealtimeNow ?? Stopwatch.GetElapsedTime(ProcessStart).TotalSeconds;

    internal static Func<string> LanguageName { get; set; } = () => LanguageNameOf(CultureInfo.CurrentUICulture);

    internal static void Reset()
    {
        UtcNow = () => DateTime.UtcNow;
        SecondsSinceStart = () => EngineLoop.CurrentOrNull?.Timing.RealtimeNow ?? Stopwatch.GetElapsedTime(ProcessStart).TotalSeconds;
        LanguageName = () => LanguageNameOf(CultureInfo.CurrentUICulture);
    }

    /// <summary>The language as a single upper-camel-case word, such as "ChineseTraditional" or "English"; "Unknown" when unnamed.</summary>
    internal static string LanguageNameOf(CultureInfo culture)
    {
        if (culture.TwoLetterISOLanguageName == "zh")
        {
            // zh-TW, zh-HK, zh-MO and zh-Hant are written in traditional characters; the rest in simplified.
            var name = culture.Name;
            var traditional = name.Contains("Hant", StringComparison.OrdinalIgnoreCase)
                || name.EndsWith("-TW", StringComparison.OrdinalIgnoreCase)
                || name.EndsWith("-HK", StringComparison.OrdinalIgnoreCase)
                || name.EndsWith("-MO", StringComparison.OrdinalIgnoreCase);
            return traditional ? "ChineseTraditional" : "ChineseSimplified";
        }

        if (culture.TwoLetterISOLanguageName is "iv" or "" || culture.Equals(CultureInfo.InvariantCulture))
        {
            return "Unknown";
        }

        // "Norwegian Bokmål" and the like: the first word of the English name, letters only.
        var english = culture.IsNeutralCulture ? culture.EnglishName : culture.Parent.EnglishName;
        var word = new string([.. english.TakeWhile(char.IsLetter)]);
        return word.Length == 0 ? "Unknown" : char.ToUpperInvariant(word[0]) + word[1..];
    }
}
