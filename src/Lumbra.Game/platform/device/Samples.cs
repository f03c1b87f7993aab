using Lumbra.Engine;
using Lumbra.Game.framework.identity;

namespace Kest.WebService
{
    /// <summary>
    /// A sample of the common web service that no screen holds: at its first frame it registers the device when no
    /// generated id is kept, else it logs in and writes what the login answer says to the log. The registered id
    /// opens an account, so the log shows only its first letters.
    /// </summary>
    public sealed class KSSample : Behaviour
    {
        /// <summary>The answer's own fields beside the user record: the server's time, when it gives one.</summary>
        sealed class Stamp
        {
            public string? time { get; set; }
        }

        /// <summary>The login answer's registered id, masked, and its time, as written to the log.</summary>
        public string logged = "";

        protected override void Start()
        {
            if (string.IsNullOrEmpty(Utility.GenerateId)) Service.UserRegister(null, null, null);
            else Service.UserLogin(null, null, Answered);
        }

        /// <summary>Reads the answer itself: the user record and the time that stands beside it.</summary>
        void Answered(JsonOperation op)
        {
            var user = op.GetJson<User>();
            logged = Utility.Masked(user?.resisteredId) + " aaaaa" + (op.GetJson<Stamp>()?.time ?? "");
            Log.Info("sample: " + logged);
        }
    }
}

namespace KS
{
    /// <summary>
    /// A sample of the local notices that no screen holds: <see cref="Set"/> tells notice n (counting from 1) in
    /// five seconds, <see cref="RemoveLast"/> takes back the latest, <see cref="RemoveAll"/> every one.
    /// </summary>
    public sealed class LocalNotificationSample : Behaviour
    {
        const int DelaySeconds = 5;

        public int count;

        public void Set()
        {
            count++;
            var n = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
            LocalNotification.SetNotificationAndroid(count, "title : " + n, "text : " + n, "sub Text : " + n, "info : " + n, DelaySeconds, 0);
        }

        public void RemoveLast()
        {
            LocalNotification.CancelLocalNotification(count);
            if (count > 0) count--;
        }

        public void RemoveAll() => LocalNotification.CancelAllLocalNotifications();
    }
}
