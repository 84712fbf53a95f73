/*
 * Describes one named bool or trigger input and its default value.
 */
namespace Talvora.Engine.Animation;

public sealed class AnimatorParameter
{
    public string name { get; set; } = "";

    public AnimatorParameterType type { get; set; }

    public bool defaultBool { get; set; }
}
