/*
 * Numbers both layouts explicitly, so reordering the names changes no value.
 */
namespace Talvora;

public enum Layout
{
    Word = 0,
    Phrase = 1,
}
