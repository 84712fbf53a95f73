namespace Talvora.UserInfo.Content;

/// <summary>One lesson of the content: how many games it has and the words its games ask.</summary>
public sealed record CatalogueLesson(string Code, int Games, IReadOnlySet<string> Words);
