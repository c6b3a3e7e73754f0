/*
 * Each Listen overload stores a delegate in the table for its return type, and the matching Ask
 * method looks it up there and calls it at once on the asker's stack. Asker and answerer must
 * therefore agree on the kind as well as the name. The component registers itself on creation and
 * has to exist before the first Listen or Ask.
 */
namespace Halvorn.Framework;

/// <summary>
/// The named query bus, through which a module reads the state of one above it. A name has at most one answerer for
/// each kind of result. An unanswered query is logged and yields the default, unless it was asked with a fallback.
/// </summary>
public sealed class MessageManager : Component
{
    private readonly Answerers<Action> voidListeners = new("void");
    private readonly Answerers<Func<bool>> boolListeners = new("bool");
    private readonly Answerers<Func<int>> intListeners = new("int");
    private readonly Answerers<Func<float>> floatListeners = new("float");
    private readonly Answerers<Func<SceneObject?>> gameObjectListeners = new("GameObject");

    public static MessageManager instance => Singleton.Get<MessageManager>();

    public static void Listen(string query, Action function) => instance.voidListeners.Add(query, function);

    public static void Listen(string query, Func<bool> function) => instance.boolListeners.Add(query, function);

    public static void Listen(string query, Func<int> function) => instance.intListeners.Add(query, function);

    public static void Listen(string query, Func<float> function) => instance.floatListeners.Add(query, function);

    public static void Listen(string query, Func<SceneObject?> function) =>
        instance.gameObjectListeners.Add(query, function);

    public static void AskVoid(string query) => instance.voidListeners.Expect(query)?.Invoke();

    public static bool AskBool(string query) => instance.boolListeners.Expect(query)?.Invoke() ?? false;

    public static int AskInt(string query) => instance.intListeners.Expect(query)?.Invoke() ?? 0;

    /// <summary>
    /// Find keeps a missing answerer out of the log. Only a missing one selects the fallback: a
    /// registered function that returns 0 yields 0.
    /// </summary>
    public static int AskInt(string query, int fallback) => instance.intListeners.Find(query)?.Invoke() ?? fallback;

    public static float AskFloat(string query) => instance.floatListeners.Expect(query)?.Invoke() ?? 0;

    public static float AskFloat(string query, float fallback) =>
        instance.floatListeners.Find(query)?.Invoke() ?? fallback;

    /// <summary>
    /// Null can mean that nobody answers or that the answerer returned null; only the first is
    /// logged.
    /// </summary>
    public static SceneObject? AskGameObject(string query) => instance.gameObjectListeners.Expect(query)?.Invoke();

    protected override void Created() => Singleton.SetInstance(this);

    private sealed class Answerers<TFunction>(string kind)
        where TFunction : Delegate
    {
        private readonly Dictionary<string, TFunction> functions = [];

        public void Add(string query, TFunction function)
        {
            // The first function keeps the name; a later one is logged and dropped.
            if (!functions.TryAdd(query, function))
                Log.Error($"There is already a listener for query \"{query}\"");
        }

        public TFunction? Find(string query) => functions.GetValueOrDefault(query);

        public TFunction? Expect(string query)
        {
            if (!functions.TryGetValue(query, out var function))
                Log.Error($"No listeners for {kind} query \"{query}\"");
            // Null after a failed lookup, which makes the callers' "?." skip the call and fall
            // through to their default.
            return function;
        }
    }
}
