namespace Halvorn.Framework;

/// <summary>Milestones of a player's life with the game, each reported once per installation.</summary>
public sealed class Journey() : SaveOwner(SAVE_FILE_NAME, SAVE_FILE_VERSION)
{
    public const string SAVE_FILE_NAME = "journey.bin";
    public const int SAVE_FILE_VERSION = 0;

    private readonly OneTimeEvents milestones = new(Analytics.SendJourneyEvent);

    public static Journey instance => Singleton.Get<Journey>();

    /// <summary>Reports a milestone within a moment, unless that has been done. May be called while loading.</summary>
    public static void Send(string name) => instance.milestones.Add(name, null);

    /// <summary>Reports a milestone as soon as a condition holds, unless that has been done.</summary>
    public static void Add(string name, Func<bool> condition) => instance.milestones.Add(name, condition);

    protected override void Created() => Singleton.SetInstance(this);

    protected override void Init()
    {
        base.Init();
        Send("AppStart");
        StartRoutine(milestones.SendWhenDue(Save));
    }

    protected override Action Read(GameSave save) => milestones.Read(save);

    protected override void Write(GameSave save) => milestones.Write(save);
}
