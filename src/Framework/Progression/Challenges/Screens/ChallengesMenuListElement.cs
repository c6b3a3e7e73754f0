namespace Halvorn.Framework;

/// <summary>Marks an entry in the list of challenges.</summary>
public sealed class ChallengesMenuListElement : Component;
