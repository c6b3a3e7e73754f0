using System.Diagnostics.CodeAnalysis;

// These members keep the names by which the game's design knows them, whatever the rule for their kind.

[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~F:Steplings.Character.FallAnimationTrigger")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~F:Steplings.Character.IsClimbingAnimationBool")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~F:Steplings.Character.IsRunningAnimationBool")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~F:Steplings.Character.ResetAnimationTrigger")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~F:Steplings.Character.RunAnimationTrigger")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~F:Steplings.FigureParameters.ClimbSpeedAnimationFloat")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~F:Steplings.FigureParameters.FallAnimationTrigger")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~F:Steplings.FigureParameters.IsClimbingAnimationBool")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~F:Steplings.FigureParameters.IsJumpingAnimationTrigger")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~F:Steplings.FigureParameters.IsRunningAnimationBool")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~F:Steplings.FigureParameters.ResetAnimationTrigger")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~F:Steplings.FigureParameters.RunAnimationTrigger")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~F:Steplings.FigureParameters.SlideAnimationTrigger")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~F:Steplings.PlayerCharacter.ClimbSpeedAnimationFloat")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~F:Steplings.PlayerCharacter.IsJumpingAnimationTrigger")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~F:Steplings.PlayerCharacter.SlideAnimationTrigger")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~F:Steplings.OutlinedObject.Mode.OutlineAll")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~F:Steplings.OutlinedObject.Mode.OutlineAndSilhouette")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~F:Steplings.OutlinedObject.Mode.OutlineHidden")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~F:Steplings.OutlinedObject.Mode.OutlineVisible")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~F:Steplings.OutlinedObject.Mode.SilhouetteOnly")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Steplings.LevelTimeController.IsBonusLevel")]

// Public properties that the design names in camelCase.
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Steplings.Block.ColorableMeshRenderer.materialIndex")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Steplings.Block.ColorableMeshRenderer.meshRenderer")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.Block.colorable")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.Block.physicsCollider")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.Block.trigger")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.CameraConfig.distance")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.CameraConfig.endOffset")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.CameraConfig.horizontal")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.CameraConfig.vertical")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.CameraConfig.verticalOffset")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.CameraController.config")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Steplings.Character.activeCharacterModel")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.Character.bang")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.Character.boneLayer")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.Character.canBeKnocked")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.Character.canRevive")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.Character.characterModels")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.Character.collector")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.Character.color")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.Character.controlable")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.Character.craftLayer")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.Character.currentStage")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.Character.currentState")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.Character.failed")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.Character.knockoutStars")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.Character.nameTransform")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.Character.originalMaterial")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.Character.ragdollController")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.Character.splashParticle")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.Character.won")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Steplings.CharacterColorManager.instance")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.Collectible.canNotRestore")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.Collectible.dontCheckColor")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.Collectible.fallen")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.Collectible.isForSkin")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.Content.NameAtFinish.text")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.CraftPiece.blocker")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.CraftPiece.color")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.CraftPiece.model")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.CraftableBridge.canReturn")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.CraftableBridge.coloredMeshes")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.CraftableBridge.direction")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.CraftableBridge.end")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Steplings.CraftableBridge.endGateDoorLeft")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Steplings.CraftableBridge.endGateDoorRight")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.CraftableBridge.endPosition")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Steplings.CraftableBridge.nonPlayersCanPass")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Steplings.CraftableBridge.stageChangeCount")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.CraftableBridge.start")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.Elevator.basePart")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.Elevator.blocker")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.Elevator.currentState")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.Elevator.end")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.Elevator.endDoor")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.Elevator.stageChangeCount")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.Elevator.startDoor")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Steplings.EnvironmentController.instance")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.GameManager.groundMaterial")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.GameManager.instance")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.GameManager.sfxConfig")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Steplings.IRagdollOwner.activeCharacterModel")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.IRagdollOwner.canBeKnocked")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.IRagdollOwner.failed")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.Island.decorations")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.KeyController.collected")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.Ladder.finalBlock")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.LevelGenerator.instance")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Steplings.LevelGenerator.skinStickmanPrefab")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.LevelPool.instance")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.LevelStage.collectiblesParent")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Steplings.LevelStage.inputCraftablesCount")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Steplings.LevelStage.outputCraftablesCount")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.LevelTimeController.instance")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Steplings.LevelTimeController.timePassed")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.LightbulbSkin.materialIndex")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Steplings.OutlinedObject.precomputeOutline")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.PlayerCharacter.groundLayer")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Steplings.PlayerCharacter.isClimbingLadder")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.PlayerCharacter.isOnElevator")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.PlayerCharacter.ladderBlockY")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Steplings.PlayerCharacter.ladderMovement")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Steplings.PlayerCharacter.powerUpSpeedCoefficient")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.Podium.confettiParticles")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.Podium.ranks")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.Podium.zOffset")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.PowerUp.bonusCount")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.PowerUp.bonusObject")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.PowerUp.isBonus")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.PowerUp.isMagnet")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.PowerUp.isSpeed")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.PowerUp.magnetObject")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.PowerUp.speedObject")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Steplings.RagdollController.ragdollState")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.RippleDeformer.isStatic")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.RotatingBlock.endValue")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.RotatingBlock.period")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Steplings.SkinStickman.activeCharacterModel")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.SkinStickman.characterModels")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.SkinStickman.originalMaterial")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Steplings.SkinsMaterialManager.defaultMaterial")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.SkinsMaterialManager.instance")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "member", Target = "~P:Steplings.SkinsMaterialManager.specialMaterials")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.Slide.follow")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.Slide.follower")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.Slide.used")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.Trampoline.stageChangeCount")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.Trampoline.used")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.UiManager.instance")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Steplings.Water.splashEffect")]

// Records whose positional data the design names in camelCase.
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Steplings.ScreensConfig")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Steplings.OutlinedObject.ListVector3")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "type", Target = "~T:Steplings.RagdollController.BodyPart")]
[assembly: SuppressMessage(
    "Style", "IDE1006", Scope = "type", Target = "~T:Steplings.SkinsMaterialManager.SpecialMaterial")]
