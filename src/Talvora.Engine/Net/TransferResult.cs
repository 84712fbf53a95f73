namespace Talvora.Engine.Net;

public enum TransferResult
{
    InProgress,
    Success,

    /// <summary>No answer: refused, unreachable, cut, timed out or aborted.</summary>
    ConnectionError,

    /// <summary>The server answered with a status outside 2xx.</summary>
    ProtocolError,

    /// <summary>The answer came but could not be stored (a file sink that failed to write).</summary>
    DataProcessingError,
}
