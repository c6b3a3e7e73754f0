using System.Diagnostics.CodeAnalysis;

// These members keep the names by which the game's design knows them, whatever the rule for their kind.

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
