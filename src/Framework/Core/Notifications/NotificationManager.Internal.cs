/*
 * Wraps the platform's notification service for the manager: the channel, the permission to post,
 * sending and withdrawing. Init comes before the first Schedule, which sends on the channel that
 * Init registers. Nothing sent is remembered here, so the manager records the id that Schedule
 * returns and uses it later to cancel a notification or to recognise a tapped one.
 */
using Halvorn.Framework.Utils;

namespace Halvorn.Framework;

public sealed partial class NotificationManager
{
    /// <summary>The one way to the system's notification service.</summary>
    private static class Internal
    {
        private const string PERMISSION = "android.permission.POST_NOTIFICATIONS";
        private const int LAST_API_LEVEL_WITHOUT_PERMISSION = 32;
        private const float REQUEST_DELAY = 0.1f;

        private static readonly NotificationChannel channel =
            new("default", "Default Channel", "Generic notifications", Importance: 4);

        private static INotifications service => Host.Current.Notifications;

        public static void Init()
        {
            service.RegisterChannel(channel);
            service.Arrived += _ => instance.OnReceived();
        }

        /// <param name="callback">Called once the player has answered; not when there was no need to ask.</param>
        public static IEnumerator<Wait> RequestAuthorization(Action callback)
        {
            // The callback leads to UpdateAuthorization, which reads the player's setting, so the
            // preferences must be ready first.
            yield return Wait.Until(Preferences.IsInitialized);
            yield return Wait.RealSeconds(REQUEST_DELAY);
            if (AndroidHasPermission())
            {
                Log.Info("Already authorized");
                yield break;
            }

            var answer = service.RequestPermission(PERMISSION);
            yield return Wait.Until(() => answer.IsCompleted);
            Log.Info(answer.Result switch
            {
                PermissionAnswer.Granted => "Granted",
                PermissionAnswer.Denied => "Denied",
                _ => "Denied Don't Ask",
            });
            // A refusal ends here too: the callback marks the question as asked and reads the
            // permission afresh.
            callback();
        }

        public static bool IsAuthorized() => AndroidHasPermission();

        /// <returns>-1 when the game was not opened from a notification.</returns>
        public static int GetRespondedId() => service.TappedId ?? -1;

        /// <returns>The id drawn for the notification.</returns>
        public static int Schedule(DateTime date, string title, string text, Color color)
        {
            int id = HRandom.Index(int.MaxValue);
            service.Send(new LocalNotification(id, channel.Id, date, title, text, color, "icon_small", "icon_large"));
            return id;
        }

        public static void CancelScheduled(int id) => service.CancelPending(id);

        public static void CancelAllReceived() => service.ClearShown();

        public static void CancelAllScheduled() => service.CancelAllPending();

        /// <summary>
        /// Leaves the saved records alone; UpdateAuthorization clears them itself right after.
        /// </summary>
        public static void CancelAll()
        {
            CancelAllReceived();
            CancelAllScheduled();
        }

        /// <summary>
        /// Up to level 32 the answer is yes without asking the service; from 33 on the service
        /// decides.
        /// </summary>
        private static bool AndroidHasPermission() =>
            OS.GetAndroidApiLevel() <= LAST_API_LEVEL_WITHOUT_PERMISSION || service.HasPermission(PERMISSION);
    }
}
