namespace Talvora.Engine.Layout;

/// <summary>Lets a layout document set a non-public field or property (public ones are settable anyway).</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class LayoutFieldAttribute : Attribute
{
}
