/*
 * Carries the errors HeadlessHost.RunFrame found since its previous check, joined into one
 * message.
 */
using Talvora.Engine.Scenes;

namespace Talvora.Engine.Hosting;

/// <summary>A headless frame in which components threw; the first error is the inner exception.</summary>
public sealed class ComponentErrorException : Exception
{
    /// <summary>
    /// Needs at least one error, since the first entry is read unconditionally.
    /// </summary>
    public ComponentErrorException(IReadOnlyList<(Exception Error, EngineObject? Context)> errors)
        : base(Describe(errors), errors[0].Error)
    {
        Errors = errors;
    }

    public IReadOnlyList<(Exception Error, EngineObject? Context)> Errors { get; }

    /// <summary>
    /// An error without a context object is listed under "engine".
    /// </summary>
    private static string Describe(IReadOnlyList<(Exception Error, EngineObject? Context)> errors) =>
        $"{errors.Count} error(s) in a frame: " + string.Join("; ", errors.Select(e => $"{e.Context?.ToString() ?? "engine"}: {e.Error.GetType().Name}: {e.Error.Message}"));
}
