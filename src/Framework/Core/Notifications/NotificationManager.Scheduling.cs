using static Halvorn.Framework.NotificationConfig;

namespace Halvorn.Framework;

// Handing notifications to the system, and taking them back.
public sealed partial class NotificationManager
{
    /// <summary>
    /// Schedules a module's reminder in place of its pending one. It is moved out of the night and knows no other
    /// limit. While the game may not post, it is dropped.
    /// </summary>
    /// <param name="uniqueId">Also the stem of its keys in the string table "Notifications".</param>
    /// <param name="title">Used when the table has none.</param>
    /// <param name="text">Used when the table has none.</param>
    public static void Schedule(string uniqueId, DateTime dateTime, string title, string text, Feel feel)
    {
        var manager = instance;
        if (!manager.save.authorized)
            return;

        manager.CancelScheduled(Type.CUSTOM, StandardizeId(uniqueId));
        (title, text) = (Localize($"{uniqueId}.title", title), Localize($"{uniqueId}.text", text));
        var context = new Context(uniqueId, DelayOnNightTime(dateTime));
        manager.Schedule(Type.CUSTOM, context, new Content(uniqueId, title, text, uniqueId, feel));
        manager.customUpdatedJustNow = true;
        manager.Save();
    }

    /// <summary>Withdraws a module's pending reminder.</summary>
    public static void Cancel(string uniqueId)
    {
        var manager = instance;
        if (!manager.save.authorized)
            return;

        manager.customUpdatedJustNow |= manager.IsScheduled(Type.CUSTOM, StandardizeId(uniqueId));
        manager.CancelScheduled(Type.CUSTOM, StandardizeId(uniqueId));
        manager.Save();
    }

    private static string StandardizeId(string id) => id.Replace('-', '_').ToUpperInvariant();

    private void ReScheduleStandards()
    {
        CancelScheduled(Type.STANDARD);
        lastLimitIndex = config.GetLimitIndex();
        var rows = config.GetStandardContents();
        if (rows.Length == 0)
            return;

        // The player gets the texts in their order, which is not the order in which the moments were chosen.
        var contexts = ChooseContexts(config.GetLimit());
        var contents = contexts.OrderBy(context => context.dateTime).Index().ToDictionary(
            place => place.Item, place => ContentOf(rows[((long)save.contentIndex + place.Index) % rows.Length]));
        foreach (var context in contexts)
            Schedule(Type.STANDARD, context, contents[context]);

        static Content ContentOf(StandardContent row) =>
            new(row.GetContentId(), row.GetLocalizedTitle(), row.GetLocalizedText(), row.id, row.feel);
    }

    private List<Context> ChooseContexts(Limit limit)
    {
        var taken = save.notifications.ConvertAll(record => record.dateTime);
        List<Context> accepted = [];
        foreach (var candidate in config.GetStandardContexts())
        {
            if (candidate.GetData(out var date, out string id, limit, taken))
            {
                accepted.Add(new Context(id, date));
                taken.Add(date);
            }
        }

        return accepted;
    }

    private void Schedule(Type type, Context context, Content content)
    {
        int id = Internal.Schedule(context.dateTime, content.title, content.text, content.color);
        var record = new Notification(type, id, context.dateTime, context.id, content.id);
        save.notifications.Insert(type == Type.CUSTOM ? 0 : save.notifications.Count, record);
    }

    private bool IsScheduled(Type type, string contextId) =>
        save.notifications.Exists(record => record.IsPending && record.type == type && record.contextId == contextId);

    private void CancelScheduled(Type type)
    {
        if (save.notifications.Count > 0 && save.notifications.TrueForAll(record => record.type == type))
        {
            Internal.CancelAllScheduled();
            save.notifications.RemoveAll(record => record.IsPending);
        }
        else
        {
            CancelPending(record => record.type == type);
        }
    }

    private void CancelScheduled(Type type, string contextId) =>
        CancelPending(record => record.type == type && record.contextId == contextId);

    private void CancelPending(Predicate<Notification> matches)
    {
        foreach (var record in save.notifications.FindAll(record => record.IsPending && matches(record)))
        {
            Internal.CancelScheduled(record.id);
            save.notifications.Remove(record);
        }
    }

    private void CancelReceived()
    {
        Internal.CancelAllReceived();
        save.notifications.RemoveAll(record => record.IsDelivered);
    }
}
