using System.Diagnostics.CodeAnalysis;

// These members keep the names by which the game's design knows them, whatever the rule for their kind.

[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~M:Halvorn.Framework.LevelManager._NextLevelShortcut")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member",
    Target = "~M:Halvorn.Framework.LevelManager._OverrideLevel(Halvorn.Framework.LevelManager.LevelType,System.Int32)")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~M:Halvorn.Framework.LevelManager._PreviousLevelShortcut")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.LevelManager.Config")]
