namespace Halvorn.Framework;

/// <summary>Announces a bonus level.</summary>
public sealed class BonusLevelGroup : UiElement;
