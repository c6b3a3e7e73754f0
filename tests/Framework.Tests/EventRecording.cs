namespace Halvorn.Framework.Tests;

internal static class EventRecording
{
    /// <summary>A list that fills with the events of a type from now on; null for one that carries no data.</summary>
    public static List<T> Record<T>()
        where T : class, IGameEvent
    {
        List<T> heard = [];
        if (typeof(T).GetProperties().Length + typeof(T).GetFields().Length == 0)
            EventManager.AddListener<T>(heard, () => heard.Add(null!));
        else
            EventManager.AddListener<T>(heard, heard.Add);
        return heard;
    }
}
