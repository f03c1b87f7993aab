using Lumbra.Engine;
using Lumbra.Game.framework.identity;

namespace Kest.WebService;

/// <summary>
/// Registers the device with the common web service once, or logs it in when it is already registered, the first
/// time a scene holding this component starts in a process; then records the day's visit.
/// </summary>
public sealed class CommonService : Singleton<CommonService>
{
    public const string RegisteredKey = "Kest.WebService.CommonService.RegisteredKey";

    static Runtime? ranFor;

    /// <summary>True until the first start-up of this process (engine run) has happened.</summary>
    public static bool init
    {
        get => !Runtime.Exists || ranFor != Runtime.Current;
        set => ranFor = value ? null : Runtime.Current;
    }

    public static bool Registered
    {
        get => Prefs.GetInt(RegisteredKey) == 1;
        set
        {
            Prefs.SetInt(RegisteredKey, value ? 1 : 0);
            Prefs.Save();
        }
    }

    protected override void Start()
    {
        if (!init) return;
        init = false;
        if (Registered)
        {
            Service.UserLogin(result: null);
            Service.UpdateUserDailyHistory(Utility.DeviceId);
            return;
        }
        Service.UserRegister(user =>
        {
            // Only a reply that says so counts as a registration; anything else registers again next start.
            if (user is null || !user.status) return;
            Registered = true;
            Service.UpdateUserDailyHistory(Utility.DeviceId);
        });
    }
}
