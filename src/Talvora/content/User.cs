namespace Talvora;

/// <summary>The pupil on this device; <see cref="id"/> prefixes every stored volume key.</summary>
public sealed class User
{
    public string id = "";
}
