namespace Halvorn.Engine;

/// <summary>
/// The JSON files of the package's folder "config", read into configuration classes. Each is read at its first use
/// and shared for the rest of the run. <see cref="StrictJson"/> describes the notation.
/// </summary>
public static class ConfigFiles
{
    private static readonly RuntimeLocal<Dictionary<(string Name, Type Type), object>> loaded = new(() => []);

    /// <summary>Every configuration that this run has read so far.</summary>
    public static IEnumerable<object> Loaded => loaded.Value.Values;

    /// <param name="name">The file's name without folder and extension: "app".</param>
    /// <exception cref="ConfigException">The file is missing or holds a bad value; the run fails with it.</exception>
    public static T Load<T>(string name)
        where T : class => TryLoad<T>(name) ?? Read<T>(PathOf(name));

    /// <summary>Like <see cref="Load"/>, but null when there is no such file.</summary>
    public static T? TryLoad<T>(string name)
        where T : class
    {
        if (loaded.Value.TryGetValue((name, typeof(T)), out object? known))
            return (T)known;

        string path = PathOf(name);
        if (!Host.Current.Package.Exists(path))
            return null;

        var config = Read<T>(path);
        loaded.Value[(name, typeof(T))] = config;
        return config;
    }

    /// <summary>Reads such a file from anywhere in the package, afresh at each call.</summary>
    /// <inheritdoc cref="Load" path="/exception"/>
    public static T Read<T>(string path)
        where T : class
    {
        try
        {
            return Host.Current.Package.Exists(path)
                ? StrictJson.Parse<T>(Host.Current.Package.ReadText(path), path)
                : throw new ConfigException(path, "the file is missing");
        }
        catch (ConfigException exception)
        {
            throw FailRun(exception);
        }
    }

    public static string PathOf(string name) => $"config/{name}.json";

    // Hooks and loading steps swallow exceptions, so throwing alone would leave a half-started game running.
    private static ConfigException FailRun(ConfigException exception)
    {
        Runtime.Current.Fail(exception.Message);
        return exception;
    }
}
