namespace Talvora.Content;

/// <param name="BundleKey">The bundle that holds the document.</param>
/// <param name="Name">The document's asset name.</param>
/// <param name="SourceFile">Path of the source relative to the courseware folder, for messages.</param>
/// <param name="Text">The JSON text.</param>
public sealed record LayoutDocument(string BundleKey, string Name, string SourceFile, string Text);
