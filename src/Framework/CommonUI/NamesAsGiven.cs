using System.Diagnostics.CodeAnalysis;

// These members keep the names by which the game's design knows them, whatever the rule for their kind.

[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.LeaderboardsNameGenerator.NAMES")]

// Public properties that the design names in camelCase.
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.UiOutline._cornerRadius")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.UiOutline._cornerSegments")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.UiOutline._fillCenter")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.UiOutline._mappingBias")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.UiOutline._outlineWidth")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.BonusWinMenu.instance")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.CommonUi.config")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.CommonUi.instance")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.GemGroup.instance")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.InventoryEffectsManager.instance")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.LeaderboardsManager.currentIterationFlag")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.LeaderboardsManager.currentIterationName")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.LeaderboardsManager.currentIterationRank")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.LeaderboardsManager.currentIterationScore")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.LeaderboardsManager.instance")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.StartMenu.config")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.UiOutline.outlineType")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.UiOutline.outlineWidth")]

// Records whose positional data the design names in camelCase.
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "type", Target = "~T:Halvorn.Framework.StartMenu.BottomButtonData")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Halvorn.Framework.StartMenuConfig")]
