namespace Halvorn.Engine;

/// <summary>
/// A named class of objects, by which cameras and physics choose what they see. There are at most 32.
/// </summary>
/// <remarks>
/// The table of names belongs to the process, as a project's layer table would: a name keeps its index through every
/// start of the application, and hosts that run side by side in one process share it, so it is guarded.
/// </remarks>
public readonly record struct Layer
{
    private static readonly Lock gate = new();
    private static readonly List<string> names = ["Default", "UI"];

    private Layer(int index) => Index = index;

    public static Layer Default => new(0);
    public static Layer Ui => new(1);

    public int Index { get; }

    /// <summary>The layer of that name, which comes into being when it is first asked for.</summary>
    public static Layer Named(string name)
    {
        lock (gate)
        {
            if (names.IndexOf(name) is var index and >= 0)
                return new Layer(index);

            if (names.Count == 32)
                throw new InvalidOperationException($"No room for the layer \"{name}\".");

            names.Add(name);
            return new Layer(names.Count - 1);
        }
    }

    public override string ToString()
    {
        lock (gate)
            return names[Index];
    }
}
