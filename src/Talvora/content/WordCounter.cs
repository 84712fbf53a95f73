namespace Talvora;

/// <summary>How often one word was asked and answered correctly.</summary>
public sealed class WordCounter
{
    public string word = "";
    public int total;
    public int correct;
}
