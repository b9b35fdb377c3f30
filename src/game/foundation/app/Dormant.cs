namespace Nooklane.Foundation;

/// <summary>
/// Kept, and switched off: nothing in the game reaches it, or a hub field that one side never uses. The reason says what it
/// is for and why nothing reaches it, so that a reader need not find out by searching.
/// </summary>
[AttributeUsage(AttributeTargets.All, Inherited = false)]
public sealed class DormantAttribute(string reason) : Attribute
{
    public string Reason { get; } = reason;
}
