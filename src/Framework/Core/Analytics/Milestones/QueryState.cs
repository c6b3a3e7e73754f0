namespace Halvorn.Framework;

/// <summary>One step of a <see cref="Query"/>.</summary>
public sealed record QueryState(string name, Func<bool> condition);
