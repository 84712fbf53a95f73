/*
 * Collects log entries in memory, serving both as the logger factory and as a provider:
 * CreateLogger binds a new logger to this instance and a category, and its Log calls append to the
 * shared Lines queue, where concurrent writers need no lock.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Talvora.Tests.Support;

/// <summary>Keeps every diagnostic log line, so tests can check what was reported.</summary>
public sealed class LogCapture : ILoggerFactory, ILoggerProvider
{
    public ConcurrentQueue<(LogLevel Level, string Category, string Message)> Lines { get; } = new();

    public IEnumerable<string> Messages(LogLevel atLeast = LogLevel.Trace) =>
        Lines.Where(line => line.Level >= atLeast).Select(line => line.Message);

    public ILogger CreateLogger(string categoryName) => new Logger(this, categoryName);

    public void AddProvider(ILoggerProvider provider)
    {
    }

    public void Dispose()
    {
    }

    private sealed class Logger(LogCapture owner, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            // The exception goes only to the formatter, so its stack trace is kept only where the
            // formatter writes it out.
            owner.Lines.Enqueue((logLevel, category, formatter(state, exception)));
        }
    }
}
