/*
 * Puts a bare array inside a one-field object so that ContentJson reads and writes an object at
 * the top level, and takes it out again.
 */
using Talvora.Engine.Json;

/// <summary>Reads and writes arrays wrapped as <c>{"Items": [ ... ]}</c> (capital I).</summary>
public static class JsonHelper
{
    public static T[] FromJson<T>(string json)
    {
        return ContentJson.FromJson<Wrapper<T>>(json).Items;
    }

    public static string ToJson<T>(T[] array)
    {
        return ToJson(array, false);
    }

    public static string ToJson<T>(T[] array, bool prettyPrint)
    {
        // A null array is replaced by an empty one, so the wrapper never carries null.
        return ContentJson.ToJson(new Wrapper<T> { Items = array ?? [] }, prettyPrint);
    }

    public sealed class Wrapper<T>
    {
        public T[] Items = [];
    }
}
