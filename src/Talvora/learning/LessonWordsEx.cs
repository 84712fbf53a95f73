namespace Talvora;

/// <summary>A shared sequence helper of the learning screens.</summary>
public static class LessonWordsEx
{
    /// <summary>Calls <paramref name="action"/> on each element in order; the enumeration is released even when the action fails.</summary>
    public static void ForEach<T>(IEnumerable<T> values, Action<T> action)
    {
        ArgumentNullException.ThrowIfNull(values);
        ArgumentNullException.ThrowIfNull(action);
        using var enumerator = values.GetEnumerator();
        while (enumerator.MoveNext())
        {
            action(enumerator.Current);
        }
    }
}
