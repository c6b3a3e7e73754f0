namespace Halvorn.Framework;

/// <summary>Marks a cell of the shop that holds a pack of gems.</summary>
public sealed class BuiltInShopGemButton : Component;
