using System.Diagnostics.CodeAnalysis;

// These members keep the names by which the game's design knows them, whatever the rule for their kind.

[assembly: SuppressMessage("Style", "IDE1006", Scope = "member",
    Target = "~M:Halvorn.Framework.RoadMapManager._InitPoolForWorld(Halvorn.Framework.RoadMapManager.World)")]

// Public properties that the design names in camelCase.
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.RoadMap.instance")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.RoadMapConfig.backgroundMaterials")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.RoadMapConfig.bonusWorld")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.RoadMapConfig.challengeWorld")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.RoadMapConfig.editorWorld")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.RoadMapConfig.extraMaterials")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.RoadMapConfig.overrideWorldIndex")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.RoadMapConfig.roadMapChunkPrefab")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.RoadMapConfig.worlds")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member",
    Target = "~P:Halvorn.Framework.RoadMapManager.BackgroundMaterialInfo.brightness")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member",
    Target = "~P:Halvorn.Framework.RoadMapManager.BackgroundMaterialInfo.material")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.RoadMapManager.ExtraMaterialInfo.index")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.RoadMapManager.World.backgroundColor")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.RoadMapManager.World.decorationPrefab")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.RoadMapManager.World.extraColors")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.RoadMapManager.World.name")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.RoadMapManager.World.roadMapBackgroundColor")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.RoadMapManager.World.uiColor")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.RoadMapManager.config")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.RoadMapManager.instance")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.RoadMapManager.worlds")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.RoadMapManager.bonusWorld")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.RoadMapManager.challengeWorld")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.RoadMapManager.editorWorld")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.RoadMapManager.backgroundMaterials")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.RoadMapManager.extraMaterials")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Halvorn.Framework.RoadMapManager.roadMapChunkPrefab")]
