namespace Halvorn.Framework;

/// <summary>
/// Gives every installation one variant of each active test, for good, and reports the variants of new players.
/// Nothing happens until the game calls <see cref="Initialize"/>.
/// </summary>
public sealed partial class AbTest : Component
{
    public const string SAVE_FILE_NAME = "test.bin";
    public const int SAVE_FILE_VERSION = 1;

    private readonly OrderedDictionary<string, SavedValue> savedValues = [];
    private Test[] tests = [];

    /// <summary>The variants were drawn for a new installation in this run, and are not yet reported.</summary>
    private bool initializedFirstTime;

    private bool hasStarted;

    public static AbTest instance => Singleton.Get<AbTest>();

    /// <summary>Whether the tests have been started in this run.</summary>
    public static bool initialized => Singleton.Find<AbTest>()?.hasStarted == true;

    private IEnumerable<(int Position, Test Test)> activeTests => tests.Index().Where(entry => entry.Item.IsActive());

    /// <summary>Starts the tests. Call it once, before the level start that should report them.</summary>
    public static void Initialize()
    {
        instance.hasStarted = true;
        instance.AssignVariants();
        instance.SetCustomDimensions();
    }

    /// <summary>This installation's variant of a test; null for an unknown test, and before the tests start.</summary>
    public static string? GetVariant(string key) => instance.savedValues.GetValueOrDefault(key)?.variant;

    public static string GetGroupName(int id) => $"Group_{id:D2}";

    protected override void Created()
    {
        Singleton.SetInstance(this);
        var config = ConfigFiles.Load<AbTestConfig>("ab-tests");
        tests = [config.Test1, config.Test2, config.Test3];
        Array.ForEach(tests, test => test.Init());
    }

    protected override void BeforeFirstFrame() => EventManager.AddListener<Events.Core.Init>(this, ReportNewPlayer);

    private void AssignVariants()
    {
        var apply = GameSave.Open(SAVE_FILE_NAME, SAVE_FILE_VERSION, Read);
        bool isNewUser = apply is null;
        apply?.Invoke();

        bool hasChanged = isNewUser;
        foreach (var (_, test) in activeTests)
        {
            if (GetVariant(test.key) is { } saved && test.HasVariant(saved))
                continue;

            bool takesDefault = !isNewUser && test.IsDefaultIndexValid();
            if ((takesDefault ? test.GetDefaultVariant() : test.GetRandomVariant()) is not { } variant)
                continue;

            savedValues[test.key] = new(variant, isNewUser);
            hasChanged = true;
        }

        initializedFirstTime |= isNewUser;
        if (hasChanged)
            Save();
    }

    private void SetCustomDimensions()
    {
        foreach (var (position, test) in activeTests)
        {
            if (savedValues.GetValueOrDefault(test.key) is not { } saved)
                HDebug.EditorLogError("Test is not Initialized!");
            else if (!test.HasVariant(saved.variant))
                HDebug.EditorLogError("Variant is not Reinitialized!");
            else if (saved.newUser)
                Host.Current.Analytics.SetCustomDimension(position + 1, GetGroupName(test.GetVariantId(saved.variant)));
        }
    }

    private void ReportNewPlayer()
    {
        if (!initializedFirstTime)
            return;

        initializedFirstTime = false;
        foreach (var (position, test) in activeTests)
        {
            if (savedValues.GetValueOrDefault(test.key) is not { variant: var variant })
                continue;

            Analytics.SendCustomEvent(
                "ABTest", $"{position:D2}_{test.key}", $"{test.GetVariantId(variant):D2}_{variant}", 1);
        }
    }

    private Action Read(GameSave save)
    {
        // A save of the first layout begins with a text that nothing reads, and does not say who was new.
        bool isFirstLayout = save.GetVersion() == 0;
        if (isFirstLayout)
            save.ReadString("");

        var stored = save.ReadList(() => (save.ReadString(""), ReadValue()));
        return () =>
        {
            foreach (var (key, value) in stored)
                savedValues[key] = value;
        };

        SavedValue ReadValue() => new(save.ReadString(""), !isFirstLayout && save.ReadBool(false));
    }

    private void Save()
    {
        var save = new GameSave(GameSave.Type.WRITE, SAVE_FILE_VERSION);
        save.WriteList(savedValues, entry =>
        {
            save.WriteString(entry.Key);
            save.WriteString(entry.Value.variant);
            save.WriteBool(entry.Value.newUser);
        });
        save.Save(SAVE_FILE_NAME);
    }

    /// <param name="newUser">Drawn at the installation's first start, so the player counts in the results.</param>
    private sealed record SavedValue(string variant, bool newUser);
}
