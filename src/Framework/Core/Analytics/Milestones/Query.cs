/*
 * Follows funnels in repeated passes and sends each newly reached state through Analytics. Add
 * puts a funnel in queries, and RunPasses, started by Init, gives each one a turn in Advance.
 * TryRecord keeps the names already sent in sentEvents, which Write stores and Read merges back.
 */
namespace Halvorn.Framework;

/// <summary>Funnels: a state is reported once per installation, when it and all states before it hold.</summary>
public sealed class Query() : SaveOwner(SAVE_FILE_NAME, SAVE_FILE_VERSION)
{
    public const string SAVE_FILE_NAME = "query.bin";
    public const int SAVE_FILE_VERSION = 0;
    private const float PASS_INTERVAL = 0.1f;

    private readonly OrderedDictionary<string, List<string>> sentEvents = [];
    private readonly List<QueryData> queries = [];
    private bool hasUnsavedEvents;

    public static Query instance => Singleton.Get<Query>();

    /// <summary>Starts to follow a funnel, unless one of that name is being followed.</summary>
    public static void Add(string name, params QueryState[] states)
    {
        // A second funnel with the same name is ignored even if its states differ.
        if (!instance.queries.Exists(query => query.name == name))
            instance.queries.Add(new QueryData(name, states));
    }

    protected override void Created() => Singleton.SetInstance(this);

    protected override void Init()
    {
        base.Init();
        StartRoutine(RunPasses());
    }

    protected override Action Read(GameSave save)
    {
        // The names are read at once, in the order in which Write stores them; the returned action
        // merges them through TryRecord, which skips those already recorded.
        var stored = save.ReadList(() => (save.ReadString(""), ReadStates()));
        return () =>
        {
            foreach (var (query, states) in stored)
                states.ForEach(state => TryRecord(query, state));
        };

        List<string> ReadStates() => save.ReadList(() => save.ReadString(""));
    }

    protected override void Write(GameSave save) => save.WriteList(sentEvents, query =>
    {
        save.WriteString(query.Key);
        save.WriteList(query.Value, save.WriteString);
    });

    private static bool Holds(QueryData query, QueryState state)
    {
        try
        {
            return state.condition();
        }
        catch (Exception exception)
        {
            // A condition that throws counts as not holding, so the other funnels go on and it is
            // asked again in the next pass.
            Log.Error($"Exception in Query state condition \"{query.name}/{state.name}\": {exception.Message}");
            return false;
        }
    }

    private IEnumerator<Wait> RunPasses()
    {
        yield return Wait.Until(ResourceManager.IsLoadingDone);
        while (true)
        {
            for (int i = 0; i < queries.Count; i++)
            {
                // Removal moves the next funnel to index i, so the step back keeps it from being
                // skipped.
                if (Advance(queries[i]))
                    queries.RemoveAt(i--);
                // Spreads the conditions over frames, one funnel in each. Add may extend the list
                // during this wait, which the index loop allows and a foreach would not.
                yield return Wait.Frame;
            }

            if (hasUnsavedEvents)
                Save();
            hasUnsavedEvents = false;
            yield return Wait.RealSeconds(PASS_INTERVAL);
        }
    }

    /// <summary>Sends the states that have been reached; true when the last one was among them.</summary>
    private bool Advance(QueryData query)
    {
        bool hasSentLatest = false;
        foreach (var state in query.states)
        {
            // Every pass starts again at the first state, sent or not. With A sent and B not
            // holding, C is not reached even if its own condition holds.
            if (!Holds(query, state))
                return false;

            hasSentLatest = TryRecord(query.name, state.name);
            if (!hasSentLatest)
                continue;

            Analytics.SendQueryEvent(EventNames.From(query.name), EventNames.From(state.name));
            hasUnsavedEvents = true;
        }

        // Each state overwrites the flag, so this is the result for the last state; a funnel
        // without states gives false.
        return hasSentLatest;
    }

    private bool TryRecord(string query, string state)
    {
        if (!sentEvents.TryGetValue(query, out var states))
            sentEvents[query] = states = [];
        if (states.Contains(state))
            return false;

        states.Add(state);
        return true;
    }

    private sealed record QueryData(string name, QueryState[] states);
}
