/*
 * Turns a written pitch into a MIDI note number, or null if it cannot be read, which Score.Check
 * reports as an error.
 */
using System.Globalization;

namespace Talvora.Content.Audio;

internal static class Pitch
{
    /// <summary>"A4" is 69; sharps with "#", flats with "b"; a number is taken as a MIDI note.</summary>
    public static double? ToMidi(string text)
    {
        text = text.Trim();
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
            return number is >= 0 and <= 127 ? number : null;
        if (text.Length < 2)
            return null;
        int step = char.ToUpperInvariant(text[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => -100,
        };
        // Tested before the accidentals, since a flat may rightly take C below 0: Cb4 becomes 59.
        if (step < 0)
            return null;
        var index = 1;
        while (index < text.Length && (text[index] == '#' || text[index] == 'b'))
        {
            step += text[index] == '#' ? 1 : -1;
            index++;
        }
        if (!int.TryParse(text[index..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave) || octave is < -1 or > 9)
            return null;
        // Octave -1 starts at 0, so Bb5 is (5 + 1) * 12 + 11 - 1 = 82.
        return (octave + 1) * 12 + step;
    }
}
