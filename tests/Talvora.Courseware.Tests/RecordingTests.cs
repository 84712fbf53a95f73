/*
 * Decodes the Ogg Vorbis recordings that a volume's words and sentences name, and looks for audio
 * files that nothing names. The test first lists the expected clips, then checks them in parallel,
 * with Measure returning a problem text or null. Faults gather in a concurrent bag and move to
 * Failures on one thread afterwards. The search for stray files runs last, against the paths built
 * from the same clip list.
 */
using System.Collections.Concurrent;
using NVorbis;

namespace Talvora.Courseware.Tests;

public class RecordingTests
{
    public static TheoryData<string> Volumes => CoursewareFiles.VolumeCodes();

    // Speech trimmed of silence sits far above this; a silent or broken encode does not.
    private const double MinimumRms = 0.02;
    /// <summary>
    /// A recording of exactly this length passes; only a shorter one is reported.
    /// </summary>
    private const double MinimumSeconds = 0.2;

    [Theory]
    [MemberData(nameof(Volumes))]
    public void EveryRecordingExistsDecodesAndIsNotSilent(string volume)
    {
        var v = VolumeContent.Load(volume);
        v.AssertLoaded();
        var clips = new List<(string File, string Item, string Lesson, string Clip)>();
        foreach (var w in v.Words)
        {
            clips.Add((v.WordFile, w.Str("code"), w.Str("lessonID"), w.Str("pronouncingFile")));
            clips.Add((v.WordFile, w.Str("code"), w.Str("lessonID"), w.Str("exampleFile")));
        }
        foreach (var s in v.Sentences)
        {
            clips.Add((v.SentenceFile, s.Str("code"), s.Str("lessonID"), s.Str("file")));
        }
        var faults = new ConcurrentBag<(string File, string Item, string Message)>();
        // Decoding is the slow part, so clips run in parallel. A return in the lambda ends only
        // that clip's check.
        Parallel.ForEach(clips, c =>
        {
            if (c.Clip.Length == 0)
            {
                faults.Add((c.File, c.Item, "names no recording"));
                return;
            }
            var path = Path.Combine(CoursewareFiles.Root, "volumes", volume, "audio", c.Lesson, c.Clip + ".ogg");
            var rel = CoursewareFiles.Relative(path);
            if (!File.Exists(path))
            {
                faults.Add((c.File, c.Item, $"recording {rel} is missing"));
                return;
            }
            if (Measure(path) is { } problem)
            {
                faults.Add((c.File, c.Item, $"recording {rel}: {problem}"));
            }
        });
        var failures = new Failures();
        // The bag has no fixed order, so sorting by item groups the report by code.
        foreach (var (file, item, message) in faults.OrderBy(f => f.Item, StringComparer.Ordinal))
        {
            failures.Add(file, item, message);
        }
        // Paths include the lesson folder, so a recording in the wrong lesson's folder is reported
        // twice: as missing where it is expected and as unnamed where it lies.
        var named = clips.Select(c => CoursewareFiles.Relative(Path.Combine(CoursewareFiles.Root, "volumes", volume, "audio", c.Lesson, c.Clip + ".ogg"))).ToHashSet();
        var audio = Path.Combine(CoursewareFiles.Root, "volumes", volume, "audio");
        // Enumerating a missing folder would throw and hide the missing recordings already
        // collected.
        if (Directory.Exists(audio))
        {
            foreach (var ogg in Directory.EnumerateFiles(audio, "*.ogg", SearchOption.AllDirectories).Select(CoursewareFiles.Relative).Where(r => !named.Contains(r)))
            {
                failures.Add(ogg, "file", "recording named by no word or sentence (record.sh --prune removes it)");
            }
        }
        failures.AssertNone($"recordings of {volume}");
    }

    /// <summary>
    /// Returns null for a good recording. The listed exceptions become a problem text; another type
    /// would escape and end the parallel loop.
    /// </summary>
    private static string? Measure(string path)
    {
        try
        {
            using var reader = new VorbisReader(path);
            var buffer = new float[4096 * Math.Max(1, reader.Channels)];
            double sum = 0;
            long count = 0;
            int read;
            while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
            {
                for (var i = 0; i < read; i++)
                {
                    sum += buffer[i] * (double)buffer[i];
                }
                count += read;
            }
            // Samples of the channels are interleaved, so count covers them together: 88,200
            // samples in stereo at 44,100 Hz make 1 second.
            var seconds = count / (double)Math.Max(1, reader.Channels) / reader.SampleRate;
            // Must come before the RMS: with no samples, 0/0 gives NaN, which is not below the
            // minimum and would pass as good.
            if (seconds < MinimumSeconds)
            {
                return $"only {seconds:0.00} s long";
            }
            var rms = Math.Sqrt(sum / count);
            return rms < MinimumRms ? $"nearly silent (RMS {rms:0.0000})" : null;
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentException or IOException or InvalidOperationException or IndexOutOfRangeException)
        {
            return $"does not decode: {e.Message}";
        }
    }
}
