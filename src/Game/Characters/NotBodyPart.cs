namespace Steplings;

/// <summary>Marks an object under a bone, with all below it, as something that the get-up blend leaves alone.</summary>
public sealed class NotBodyPart : Component;
