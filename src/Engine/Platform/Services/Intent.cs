namespace Halvorn.Engine;

/// <summary>A request to the application with the identifier <paramref name="Package"/> to act on an address.</summary>
public sealed record Intent(IntentAction Action, string Address, string Package);

public enum IntentAction
{
    View,
    Edit,
}
