namespace Halvorn.Framework;

/// <summary>Named events that go out once per installation, each as soon as its condition holds.</summary>
internal sealed class OneTimeEvents(Action<string> send)
{
    private const float PASS_INTERVAL = 0.1f;

    private readonly List<string> sentEvents = [];
    private readonly List<EventData> queue = [];

    /// <summary>Queues an event, unless it has been sent or is waiting already.</summary>
    public void Add(string name, Func<bool>? condition)
    {
        if (!sentEvents.Contains(name) && !queue.Exists(waiting => waiting.name == name))
            queue.Add(new EventData(name, condition));
    }

    /// <summary>Looks through the queue now and at intervals, and saves after each pass that sent anything.</summary>
    public IEnumerator<Wait> SendWhenDue(Action save)
    {
        while (true)
        {
            int sentBefore = sentEvents.Count;
            RunPass();
            if (sentEvents.Count > sentBefore)
                save();
            yield return Wait.RealSeconds(PASS_INTERVAL);
        }
    }

    /// <summary>Reads the stored names, and gives what adds them to those known to be sent.</summary>
    public Action Read(GameSave save)
    {
        var stored = save.ReadList(() => save.ReadString(""));
        return () => sentEvents.AddRange(stored.Except(sentEvents));
    }

    public void Write(GameSave save) => save.WriteList(sentEvents, save.WriteString);

    private void RunPass()
    {
        for (int i = 0; i < queue.Count; i++)
        {
            var entry = queue[i];
            if (!sentEvents.Contains(entry.name))
            {
                if (!entry.IsDue())
                    continue;

                send(entry.name);
                sentEvents.Add(entry.name);
            }

            queue.RemoveAt(i--);
        }
    }

    private sealed record EventData(string name, Func<bool>? condition)
    {
        public bool IsDue()
        {
            try
            {
                return condition?.Invoke() ?? true;
            }
            catch (Exception exception)
            {
                Log.Exception(exception, name);
                return false;
            }
        }
    }
}
