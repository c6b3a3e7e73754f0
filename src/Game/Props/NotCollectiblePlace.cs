namespace Steplings;

/// <summary>Marks a ground collider on which no block may lie.</summary>
public sealed class NotCollectiblePlace : Component;
