using System.Diagnostics;

namespace Talvora.Courseware.Tests;

/// <summary>The art generators are the source of the pictures and layouts: what is committed must be what they write now.</summary>
public sealed class GeneratorTests
{
    // The generators write below these folders of the courseware and nowhere else.
    private static readonly string[] OutputFolders = ["art", "bundles"];

    [PythonFact]
    public void EveryCommittedOutputIsWhatItsGeneratorWritesNow()
    {
        using var copy = new CoursewareCopy();

        var differing = copy.Generate();

        Assert.True(differing.Count == 0,
            "Committed files differ from what the generators write now (edit the generator in courseware/art and run python3 courseware/art/gen_all.py): "
            + string.Join(", ", differing));
    }

    [PythonFact]
    public void AnOutputEditedByHandIsNamed()
    {
        // A committed tree with one layout edited by hand instead of through its generator.
        using var committed = new CoursewareCopy();
        var modal = Path.Combine(committed.Folder, "bundles", "basic", "Modal.layout.json");
        File.WriteAllText(modal, File.ReadAllText(modal).Replace("\"Modal\"", "\"Modal \"", StringComparison.Ordinal));
        using var work = new CoursewareCopy();

        var differing = work.Generate(committed.Folder);

        Assert.Contains("bundles/basic/Modal.layout.json", differing);
        Assert.DoesNotContain("bundles/basic/ExitGamePopupBox.layout.json", differing);
    }

    /// <summary>The generator inputs and outputs of the courseware in a temporary folder.</summary>
    private sealed class CoursewareCopy : IDisposable
    {
        public CoursewareCopy()
        {
            Folder = Path.Combine(Path.GetTempPath(), "talvora-generators-" + Guid.NewGuid().ToString("N"));
            foreach (var folder in OutputFolders)
            {
                Copy(Path.Combine(CoursewareFiles.Root, folder), Path.Combine(Folder, folder));
            }
        }

        public string Folder { get; }

        /// <summary>Runs every generator in the copy; answers the files (relative, "/") that now differ from those of <paramref name="committed"/> (the repository's courseware by default).</summary>
        public List<string> Generate(string? committed = null)
        {
            committed ??= CoursewareFiles.Root;
            var start = new ProcessStartInfo("python3", [Path.Combine(Folder, "art", "gen_all.py")])
            {
                WorkingDirectory = Folder,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEndAsync();
            var error = process.StandardError.ReadToEnd();
            Assert.True(process.WaitForExit(120_000), "the generators did not finish within two minutes");
            Assert.True(process.ExitCode == 0, $"gen_all.py failed ({process.ExitCode}): {error}{output.Result}");

            var differing = new List<string>();
            foreach (var file in Directory.GetFiles(Folder, "*", SearchOption.AllDirectories).Where(f => !f.Contains("__pycache__", StringComparison.Ordinal)))
            {
                var relative = Path.GetRelativePath(Folder, file).Replace('\\', '/');
                var original = Path.Combine(committed, relative);
                if (!File.Exists(original) || !File.ReadAllBytes(original).AsSpan().SequenceEqual(File.ReadAllBytes(file)))
                {
                    differing.Add(relative);
                }
            }

            return differing;
        }

        public void Dispose()
        {
            try
            {
                Directory.Delete(Folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }

        private static void Copy(string from, string to)
        {
            Directory.CreateDirectory(to);
            foreach (var file in Directory.GetFiles(from))
            {
                File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
            }

            foreach (var directory in Directory.GetDirectories(from).Where(d => Path.GetFileName(d) != "__pycache__"))
            {
                Copy(directory, Path.Combine(to, Path.GetFileName(directory)));
            }
        }
    }
}
