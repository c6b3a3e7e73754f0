namespace Halvorn.Framework;

/// <summary>The ids of the items that most games have.</summary>
public static class BasicItems
{
    public const string GEM = "gem";
    public const string COIN = "coin";
    public const string SKIPPIT = "skippit";
    public const string HEART = "heart";
}
