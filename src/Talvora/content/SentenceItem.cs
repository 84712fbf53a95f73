/*
 * Keeps each field as text, even enabled and order, so an ordinal sort on order puts "10" before
 * "9" unless parsed.
 */
namespace Talvora;

/// <summary>One sentence of a lesson text.</summary>
public sealed class SentenceItem
{
    public string code = "";
    public string enabled = "";
    public string text = "";
    public string order = "";
    public string lessonID = "";
    public string type = "";
    public string translation = "";
    public string file = "";
}
