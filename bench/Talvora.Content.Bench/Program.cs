/*
 * Copies the courseware to a temporary folder and times three builds per run: into a new output
 * folder, again with nothing changed, and once more after a word file was touched. The second and
 * third build reuse the output of the first, so their order within a run is fixed. A failed full
 * build prints its problems and ends with exit code 1; the finally block removes the temporary
 * folder in that case too.
 */
using System.Diagnostics;
using Talvora.Content;

// Timing harness for the content build: a full build into an empty folder, a rebuild with nothing
// changed, and a rebuild after one word file changed.
//   dotnet run -c Release --project bench/Talvora.Content.Bench -- [--courseware DIR] [--runs N]
var courseware = Path.Combine(FindRepository(), "tests/Talvora.Content.Tests/Fixtures/courseware");
var runs = 5;
// Reads the arguments as name and value pairs. An unknown name is skipped together with its value,
// and a last name without a value is ignored.
for (var i = 0; i + 1 < args.Length; i += 2)
{
    if (args[i] == "--courseware")
        courseware = Path.GetFullPath(args[i + 1]);
    else if (args[i] == "--runs")
        runs = int.Parse(args[i + 1]);
}

var work = Path.Combine(Path.GetTempPath(), "talvora-content-bench-" + Guid.NewGuid().ToString("N"));
var copy = Path.Combine(work, "courseware");
// The builds work on a copy because the loop edits a word file; the source folder stays as it was.
CopyTree(courseware, copy);
Console.WriteLine($"courseware: {courseware}");
try
{
    var full = new List<double>();
    var unchanged = new List<double>();
    var oneWord = new List<double>();
    BuildResult? last = null;
    for (var run = 0; run < runs; run++)
    {
        var output = Path.Combine(work, $"out{run}");
        full.Add(Time(() => last = Build(copy, output)));
        if (!last!.Succeeded)
        {
            foreach (var problem in last.Problems)
                Console.Error.WriteLine(problem);
            return 1;
        }
        unchanged.Add(Time(() => last = Build(copy, output)));
        // A rebuild without changes is expected to write nothing; if it does, the run goes on with
        // a warning.
        if (last.FilesWritten.Count != 0)
            Console.Error.WriteLine($"warning: the no-change rebuild wrote {last.FilesWritten.Count} files");

        // Ordinal order picks the same file in each run, whatever order the file system lists them
        // in.
        var wordFile = Directory.GetFiles(Path.Combine(copy, "volumes"), "*_Word_*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal).First();
        // White space after the end leaves the JSON's meaning alone but changes the file's bytes.
        // The additions stay in the copy and pile up over the runs.
        File.AppendAllText(wordFile, run % 2 == 0 ? " " : "\n");
        oneWord.Add(Time(() => last = Build(copy, output)));
    }
    var bundles = last!.Bundles;
    // Measured on the first run's output, after all three of its builds.
    var size = Directory.GetFiles(Path.Combine(work, "out0"), "*.bundle", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length);
    Console.WriteLine($"bundles: {bundles}, bundle bytes: {size:N0}, volumes: {last.Volumes.Count}, processors: {Environment.ProcessorCount}");
    Report("full build (empty output)", full);
    Report("rebuild, nothing changed", unchanged);
    Report("rebuild, one word file changed", oneWord);
    return 0;
}
finally
{
    Directory.Delete(work, recursive: true);
}

static BuildResult Build(string courseware, string output) =>
    ContentBuilder.Build(new BuildOptions { CoursewareDirectory = courseware, OutputDirectory = output });

static double Time(Action action)
{
    var clock = Stopwatch.StartNew();
    action();
    return clock.Elapsed.TotalMilliseconds;
}

static void Report(string what, List<double> times)
{
    // For an even number of runs the median is the upper middle value: the third of 4.
    var sorted = times.Order().ToList();
    Console.WriteLine($"{what,-34} median {sorted[sorted.Count / 2],9:0.0} ms   min {sorted[0],9:0.0} ms   max {sorted[^1],9:0.0} ms   (n={sorted.Count}; first run includes start-up)");
}

static string FindRepository()
{
    for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
    {
        if (File.Exists(Path.Combine(folder.FullName, "Talvora.slnx")))
            return folder.FullName;
    }
    // With no solution file in any parent folder, the current directory is taken as the
    // repository.
    return Directory.GetCurrentDirectory();
}

// Expects a target without these files, since File.Copy throws when one is already there.
static void CopyTree(string from, string to)
{
    Directory.CreateDirectory(to);
    foreach (var file in Directory.GetFiles(from))
        File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    foreach (var directory in Directory.GetDirectories(from))
        CopyTree(directory, Path.Combine(to, Path.GetFileName(directory)));
}
