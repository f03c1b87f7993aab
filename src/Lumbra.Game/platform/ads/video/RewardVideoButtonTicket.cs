using Lumbra.Engine;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.platform.ads.video;

/// <summary>
/// The party event's ticket pack for a video, then a cool-down. The lobby sets the pack size, the cool-down and
/// the event id from the event it loaded; events up to 3 pay bought tickets, later ones free tickets.
/// </summary>
public sealed class RewardVideoButtonTicket : RewardVideoButtonBase
{
    public const string TicketButton = "2";
    const int LastOldEvent = 3;

    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Runtime, RewardVideoButtonTicket> Last = new();

    public SpriteView? rewardButton;
    public BoxCollider? buttonCollider;
    public GameObject? timerObj;
    public Label? timerLabel, tickeNum1, tickeNum2;
    public MessageWindow? getWindow;
    public int itemNum = 1;
    public int rewardGetTicket = 1;
    public float rewardCoolTime;
    public int eventId;

    public static RewardVideoButtonTicket? instance => Last.TryGetValue(Runtime.Current, out var b) && IsAlive(b) ? b : null;

    protected override void Start() => Last.AddOrUpdate(Runtime.Current, this);

    protected override void Update()
    {
        var cool = SaveData.instance?.data.rewardTicketCoolTimer ?? 0f;
        if (cool > 0)
        {
            Shown.Set(timerLabel, CoolText(cool));
            Shown.Active(timerObj, true);
            Enable(rewardButton, buttonCollider, false);
            return;
        }
        Shown.Active(timerObj, false);
        Enable(rewardButton, buttonCollider, true);
        Shown.Set(tickeNum1, "x" + rewardGetTicket);
        Shown.Set(tickeNum2, "x" + rewardGetTicket);
    }

    /// <summary>Hours, minutes and seconds of two digits each; hours past 59 wrap.</summary>
    public static string CoolText(float seconds)
    {
        var t = (int)seconds;
        return $"{t / 3600 % 60:00}:{t / 60 % 60:00}:{t % 60:00}";
    }

    public override void GetMediationReward()
    {
        if (SaveData.instance?.data is { } data)
        {
            if (eventId <= LastOldEvent) data.ticket += rewardGetTicket;
            else data.freeticket += rewardGetTicket;
            data.rewardTicketCoolTimer = rewardCoolTime;
        }
        getWindow?.Open();
        VideoLog.Tickets(TicketButton, rewardGetTicket);
    }
}
