/*
 * Wraps the rest of the request pipeline and maps the ways it can fail to a status, a plain-text
 * reason and a log entry. InvokeAsync runs the next handler; its catch clauses go from specific to
 * general, ending in a 500, and all but the one for an abandoned request finish in AnswerAsync.
 * One StoreOutage object is shared by all requests: a storage failure opens an outage, and a later
 * request that returns with a status below 500 closes it.
 */
namespace Talvora.UserInfo.Http;

/// <summary>
/// Turns every failure into a short answer and one log line carrying the request id. Only the
/// method and path are logged: the query holds key text and bodies hold personal fields.
/// </summary>
internal sealed class ErrorHandling(RequestDelegate next, ILogger<ErrorHandling> logger)
{
    private readonly StoreOutage _outage = new(logger);

    public const string RequestIdHeader = "X-Request-Id";

    public async Task InvokeAsync(HttpContext context)
    {
        // Set before the handler runs, so that an answer the handler starts sending itself carries
        // it as well.
        context.Response.Headers[RequestIdHeader] = context.TraceIdentifier;
        try
        {
            await next(context);
            // IsOngoing is read without a lock; Succeeded checks again under its lock, so of
            // several requests finishing together one logs the recovery. A refusal thrown as an
            // exception skips this and leaves the outage open.
            if (context.Response.StatusCode < 500 && _outage.IsOngoing)
                _outage.Succeeded();
            // The rate limiter sums its refusals up in a line of its own.
            if (context.Response.StatusCode >= 400 && context.Response.StatusCode != StatusCodes.Status429TooManyRequests)
            {
                logger.LogWarning("Request {RequestId} {Method} {Path} answered {Status}",
                    context.TraceIdentifier, context.Request.Method, context.Request.Path, context.Response.StatusCode);
            }
        }
        catch (RequestException e)
        {
            logger.LogWarning("Request {RequestId} {Method} {Path} refused with {Status}: {Reason}",
                context.TraceIdentifier, context.Request.Method, context.Request.Path, e.Status, e.Message);
            await AnswerAsync(context, e.Status, e.Message);
        }
        catch (Talvora.UserInfo.Storage.RecordLimitException e)
        {
            logger.LogWarning("Request {RequestId} {Method} {Path} refused with 400: {Reason}",
                context.TraceIdentifier, context.Request.Method, context.Request.Path, e.Message);
            await AnswerAsync(context, StatusCodes.Status400BadRequest, e.Message);
        }
        catch (BadHttpRequestException e)
        {
            logger.LogWarning("Request {RequestId} {Method} {Path} refused with {Status}: unreadable request",
                context.TraceIdentifier, context.Request.Method, context.Request.Path, e.StatusCode);
            await AnswerAsync(context, e.StatusCode, "unreadable request");
        }
        catch (OperationCanceledException) when (context.RequestAborted.IsCancellationRequested)
        {
            // No answer is written, as the client has gone. A cancellation from another source
            // fails the filter and falls to the clauses below.
            logger.LogInformation("Request {RequestId} {Method} {Path} abandoned by the client",
                context.TraceIdentifier, context.Request.Method, context.Request.Path);
        }
        catch (Exception e) when (StoreOutage.IsOutage(e))
        {
            _outage.Failed(e);
            context.Response.Headers.RetryAfter = StoreOutage.RetryAfterSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
            await AnswerAsync(context, StatusCodes.Status503ServiceUnavailable, "storage unavailable; try again later");
        }
        catch (Exception e)
        {
            logger.LogError(e, "Request {RequestId} {Method} {Path} failed",
                context.TraceIdentifier, context.Request.Method, context.Request.Path);
            await AnswerAsync(context, StatusCodes.Status500InternalServerError,
                $"internal error; request id {context.TraceIdentifier}");
        }
    }

    private static async Task AnswerAsync(HttpContext context, int status, string reason)
    {
        // Once the status and headers are sent they cannot be changed; aborting lets the client
        // see a broken answer rather than take a partial one for complete.
        if (context.Response.HasStarted)
        {
            context.Abort();
            return;
        }
        // Clear also wipes the headers, so the Retry-After set by the outage branch is saved here
        // and put back, and the request id is set again.
        var retryAfter = context.Response.Headers.RetryAfter;
        context.Response.Clear();
        context.Response.Headers[RequestIdHeader] = context.TraceIdentifier;
        if (retryAfter.Count > 0)
            context.Response.Headers.RetryAfter = retryAfter;
        context.Response.StatusCode = status;
        // An unread body is left on the connection: tell the client not to reuse it.
        if (status == StatusCodes.Status413PayloadTooLarge)
            context.Response.Headers.Connection = "close";
        context.Response.ContentType = "text/plain; charset=utf-8";
        await context.Response.WriteAsync(reason);
    }
}
