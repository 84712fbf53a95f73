namespace Talvora.UserInfo.Http;

/// <summary>A request the service refuses; <see cref="Exception.Message"/> is the short reason sent back.</summary>
public sealed class RequestException(int status, string reason) : Exception(reason)
{
    public int Status { get; } = status;

    public static RequestException BadRequest(string reason) => new(StatusCodes.Status400BadRequest, reason);
}
