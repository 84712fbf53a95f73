/*
 * Hands out one logger per request for a category, all appending to the same queue, which the
 * readers copy, filter or join in order of arrival. The queue is concurrent, so background work
 * may log while a test reads.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Talvora.TestSupport;

/// <summary>Keeps every diagnostic log line, so tests can check what was reported and what was not.</summary>
public sealed class LogCapture : ILoggerFactory, ILoggerProvider
{
    private readonly ConcurrentQueue<(LogLevel Level, string Category, string Message)> _lines = new();

    /// <summary>
    /// Each read makes a new copy, so a list taken earlier does not grow with later lines.
    /// </summary>
    public IReadOnlyList<(LogLevel Level, string Category, string Message)> Lines => [.. _lines];

    public IEnumerable<string> Messages(LogLevel atLeast = LogLevel.Trace) =>
        _lines.Where(line => line.Level >= atLeast).Select(line => line.Message);

    public IEnumerable<string> Messages(string category) =>
        _lines.Where(line => line.Category == category).Select(line => line.Message);

    public string AllText => string.Join('\n', _lines.Select(line => line.Message));

    public ILogger CreateLogger(string categoryName) => new Logger(this, categoryName);

    public void AddProvider(ILoggerProvider provider)
    {
    }

    /// <summary>
    /// Keeps the lines, so they can still be read after disposal.
    /// </summary>
    public void Dispose()
    {
    }

    private sealed class Logger(LogCapture owner, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        /// <summary>
        /// An exception adds only its message: "Load failed" with an exception saying "timeout" is
        /// kept as "Load failed timeout".
        /// </summary>
        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            owner._lines.Enqueue((logLevel, category, formatter(state, exception) + (exception is null ? "" : " " + exception.Message)));
    }
}
