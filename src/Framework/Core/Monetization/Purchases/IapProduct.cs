namespace Halvorn.Framework;

public sealed class IapProduct
{
    /// <summary>In the standard form, words joined by "-".</summary>
    public required string id;

    /// <summary>How much it gives: the gems of a pack.</summary>
    public int amount;

    /// <summary>The default price: a currency sign and a number, as in "$1.99". Players see the store's.</summary>
    public string price = "";

    public Type type;

    public enum Type
    {
        NON_CONSUMABLE,
        CONSUMABLE,
        SUBSCRIPTION,
    }
}
