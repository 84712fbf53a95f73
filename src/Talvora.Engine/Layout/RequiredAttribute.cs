namespace Talvora.Engine.Layout;

/// <summary>
/// A field the component cannot work without: a layout document that leaves it unset (or sets it to
/// null) is refused by the check and by the loader, so the component may treat it as always there.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RequiredAttribute : Attribute
{
}
