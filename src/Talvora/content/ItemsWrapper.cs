namespace Talvora;

/// <summary>The shape of every content file and catalogue: <c>{"items": [ ... ]}</c>.</summary>
public sealed class ItemsWrapper<T>
{
    public T[] items = [];
}
