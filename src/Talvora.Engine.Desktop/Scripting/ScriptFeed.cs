using System.Collections.Concurrent;

namespace Talvora.Engine.Desktop.Scripting;

/// <summary>
/// Script lines that arrive while the game runs (`--script -`: standard input), so that a driver can read
/// what is on screen (with `dump`) before it chooses the next line. Each carried-out line is acknowledged on
/// <see cref="Acknowledgements"/> as "script: ok N" (or "script: failed N: reason"), which the driver waits for.
/// </summary>
public sealed class ScriptFeed
{
    private readonly ConcurrentQueue<ScriptLine> _lines = new();
    private volatile bool _ended;
    private volatile string? _error;

    public ScriptFeed(TextReader input, TextWriter acknowledgements)
    {
        Acknowledgements = acknowledgements;
        var reader = new Thread(() => Read(input)) { IsBackground = true, Name = "script feed" };
        reader.Start();
    }

    public TextWriter Acknowledgements { get; }

    /// <summary>A line that could not be read ends the feed with this reason.</summary>
    public string? Error => _error;

    /// <summary>True once the input has ended and every line was taken.</summary>
    public bool Ended => _ended && _lines.IsEmpty;

    public bool TryTake(out ScriptLine line) => _lines.TryDequeue(out line!);

    public void Acknowledge(ScriptLine line) => Write($"script: ok {line.Number}");

    public void Refuse(ScriptLine? line, string reason) => Write($"script: failed {line?.Number ?? 0}: {reason}");

    private void Write(string text)
    {
        lock (Acknowledgements)
        {
            Acknowledgements.WriteLine(text);
            Acknowledgements.Flush();
        }
    }

    private void Read(TextReader input)
    {
        var number = 0;
        try
        {
            while (input.ReadLine() is { } text)
            {
                number++;
                foreach (var parsed in ScriptParser.Parse(text))
                    _lines.Enqueue(parsed with { Number = number });
            }
        }
        catch (ScriptException failure)
        {
            _error = $"line {number}: {failure.Message.Replace("line 1: ", "", StringComparison.Ordinal)}";
        }
        catch (IOException failure)
        {
            _error = "the script input broke: " + failure.Message;
        }
        _ended = true;
    }
}
