namespace Halvorn.Framework;

/// <summary>A challenge that is finished by winning its level once.</summary>
public sealed class ChallengeWinLevel : Challenge
{
    public ChallengeWinLevel() => AddEventListener<Events.Progression.Win>(OnWin);

    public override int GetTargetProgress() => 1;

    public void OnWin() => SetProgress(GetTargetProgress());
}
