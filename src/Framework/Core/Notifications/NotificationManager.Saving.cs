/*
 * Holds the manager's state between runs and moves it to and from the save file. Values are stored
 * by position, without names, so Read and Write must go through them in the same order. A new
 * installation gets its state from InitFirstTime, an existing one from Read.
 */
using Halvorn.Framework.Utils;

namespace Halvorn.Framework;

// What outlasts a run.
public sealed partial class NotificationManager
{
    /// <summary>
    /// Saved as a number, 0 for STANDARD and 1 for CUSTOM, so reordering would change the meaning
    /// of stored records.
    /// </summary>
    private enum Type
    {
        STANDARD,
        CUSTOM,
    }

    public override void InitFirstTime()
    {
        save = new NotificationSave { contentSeed = HRandom.Index(int.MaxValue) };
        Save();
    }

    protected override Action Read(GameSave file)
    {
        // Files below version 1 lack the first two flags. Both then count as true and, since ||
        // stops early, nothing is read for them, so the next read still meets authorized.
        bool predatesPermission = file.GetVersion() < 1;
        var stored = new NotificationSave
        {
            authorizationRequested = predatesPermission || file.ReadBool(false),
            authorizationFirstTimeAnalyticsSent = predatesPermission || file.ReadBool(false),
            authorized = file.ReadBool(false),
            notifications = file.ReadList(() => new Notification(
                (Type)file.ReadInt(0), file.ReadInt(0), ReadDate(), file.ReadString(""), file.ReadString(""))),
            sessionStarts = file.ReadList(ReadDate),
            contentIndex = Math.Max(0, file.ReadInt(0)),
            contentSeed = file.ReadInt(0),
        };
        // The current state stays in place until the returned action runs.
        return () => save = stored;

        DateTime ReadDate() => BinaryDate.Decode(file.ReadLong(0));
    }

    protected override void Write(GameSave file)
    {
        file.WriteBool(save.authorizationRequested);
        file.WriteBool(save.authorizationFirstTimeAnalyticsSent);
        file.WriteBool(save.authorized);
        file.WriteList(save.notifications, record =>
        {
            file.WriteInt((int)record.type);
            file.WriteInt(record.id);
            WriteDate(record.dateTime);
            file.WriteString(record.contextId);
            file.WriteString(record.contentId);
        });
        file.WriteList(save.sessionStarts, WriteDate);
        file.WriteInt(save.contentIndex);
        file.WriteInt(save.contentSeed);

        void WriteDate(DateTime date) => file.WriteLong(BinaryDate.Encode(date));
    }

    private sealed class NotificationSave
    {
        public bool authorizationRequested;
        public bool authorizationFirstTimeAnalyticsSent;
        public bool authorized;

        /// <summary>The custom ones, newest first, then the standard ones as they were scheduled.</summary>
        public List<Notification> notifications = [];

        public List<DateTime> sessionStarts = [];

        /// <summary>Where in the shuffled texts the next series starts.</summary>
        public int contentIndex;

        /// <summary>
        /// Drawn once, so that the shuffle of the texts comes out the same on each run.
        /// </summary>
        public int contentSeed;
    }

    /// <param name="id">The id under which the system knows it.</param>
    private sealed record Notification(Type type, int id, DateTime dateTime, string contextId, string contentId)
    {
        /// <summary>
        /// Custom ids are kept in one spelling, daily-gift as DAILY_GIFT, because cancelling
        /// compares them with an id standardised likewise.
        /// </summary>
        public string contextId { get; } = type == Type.CUSTOM ? StandardizeId(contextId) : contextId;

        public string contentId { get; } = type == Type.CUSTOM ? StandardizeId(contentId) : contentId;

        /// <summary>
        /// Judged by the clock alone; the system is not asked.
        /// </summary>
        public bool IsDelivered => dateTime < now;

        public bool IsPending => dateTime > now;
    }
}
