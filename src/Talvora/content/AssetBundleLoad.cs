using System.Collections;

namespace Talvora;

/// <summary>
/// A running <see cref="AssetBundleLoader.Load"/>: yield it to wait for it. Once it has finished,
/// <see cref="failures"/> names every bundle that could not be loaded (none were registered for them),
/// so that the caller can tell the pupil and try again instead of opening a scene without its bundles.
/// </summary>
public sealed class AssetBundleLoad : IEnumerator
{
    private readonly List<AssetBundleLoadFailure> _failures = [];
    private IEnumerator? _steps;

    internal AssetBundleLoad()
    {
    }

    public bool isDone { get; private set; }

    public IReadOnlyList<AssetBundleLoadFailure> failures => _failures;

    /// <summary>Finished with every bundle registered.</summary>
    public bool succeeded => isDone && _failures.Count == 0;

    public object? Current => _steps?.Current;

    internal void Run(IEnumerator steps) => _steps = steps;

    internal void Fail(AssetBundleLoadFailure failure) => _failures.Add(failure);

    public bool MoveNext()
    {
        if (isDone || _steps is null)
        {
            return false;
        }

        if (_steps.MoveNext())
        {
            return true;
        }

        isDone = true;
        return false;
    }

    public void Reset() => throw new NotSupportedException("A bundle load runs once.");
}
