using System.Diagnostics.CodeAnalysis;

// These members keep the names by which the game's design knows them, whatever the rule for their kind.

[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~M:Halvorn.Framework.ChestRoomManager._SetKeyCount(System.Int32)")]

// Public properties that the design names in camelCase.
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.ChestRoomManager.instance")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.ChestRoomManager.keyCount")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.ChestRoomManager.sfxConfig")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.ChestRoomMenu.instance")]

// Records whose positional data the design names in camelCase.
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "type", Target = "~T:Halvorn.Framework.ChestRoomManager.AlternativeReward")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "type", Target = "~T:Halvorn.Framework.ChestRoomManager.CommonReward")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Halvorn.Framework.ChestRoomManager.Reward")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "type", Target = "~T:Halvorn.Framework.ChestRoomManager.RewardToken")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "type", Target = "~T:Halvorn.Framework.ChestRoomManager.SpecialReward")]
