namespace Serpentine.Engine.Backends;

/// <summary>The pointer's look: an arrow, a hand over what a click would press, a text bar over a text field.</summary>
public enum PointerShape
{
    Arrow,
    Hand,
    Text,
}
