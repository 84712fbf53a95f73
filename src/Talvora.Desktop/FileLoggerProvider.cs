/*
 * Writes log entries from any number of loggers to a single file through one shared writer.
 * CreateLogger hands out small loggers that format an entry and pass it to the provider's Write,
 * where a lock keeps entries from different threads apart. If the file can't be opened, the writer
 * stays null and logging quietly does nothing.
 */
using Microsoft.Extensions.Logging;

namespace Talvora.Desktop;

/// <summary>Appends log lines to one file in the data folder; a line that cannot be written is dropped, never thrown.</summary>
public sealed class FileLoggerProvider : ILoggerProvider
{
    private readonly StreamWriter? _writer;
    private readonly Lock _gate = new();

    public FileLoggerProvider(string path)
    {
        Path = path;
        try
        {
            // The full name is needed because the Path property hides the System.IO class here.
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            // Append keeps the lines of earlier runs, AutoFlush hands each entry to the system at
            // once so a crash loses little, and the sharing mode lets other programs open the file
            // meanwhile.
            _writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (IOException)
        {
            _writer = null;
        }
        catch (UnauthorizedAccessException)
        {
            _writer = null;
        }
    }

    public string Path { get; }

    public ILogger CreateLogger(string categoryName) => new FileLogger(this, categoryName);

    public void Dispose()
    {
        // Takes the same lock as Write, so the file never closes in the middle of an entry; later
        // entries meet ObjectDisposedException and are dropped.
        lock (_gate)
        {
            _writer?.Dispose();
        }
    }

    private void Write(string line)
    {
        if (_writer is null)
        {
            return;
        }

        lock (_gate)
        {
            try
            {
                _writer.WriteLine(line);
            }
            catch (IOException)
            {
            }
            catch (ObjectDisposedException)
            {
            }
        }
    }

    private sealed class FileLogger(FileLoggerProvider provider, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (!IsEnabled(logLevel))
            {
                return;
            }

            var line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {Level(logLevel)} {category}: {formatter(state, exception)}";
            if (exception is not null)
            {
                // Joined to the same string, so the stack trace can't be separated from its
                // message by another thread.
                line += Environment.NewLine + exception;
            }

            provider.Write(line);
        }

        private static string Level(LogLevel level) => level switch
        {
            LogLevel.Warning => "WARN",
            LogLevel.Error => "ERROR",
            LogLevel.Critical => "CRIT",
            _ => "INFO",
        };
    }
}
