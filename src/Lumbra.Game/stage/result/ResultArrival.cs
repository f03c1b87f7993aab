using Lumbra.Game.state;

namespace Lumbra.Game.stage.result;

/// <summary>What a finished play leaves for the map it returns to: a look at the sale offers, and the map event's state.</summary>
public static class ResultArrival
{
    sealed class Flags
    {
        public bool StageClearSaleFlag, StageEndSaleFlag, eventEndFlag;
        public int eventId, newUser;
    }

    static readonly RunScoped<Flags> flags = new(() => new Flags());

    public static bool StageClearSaleFlag { get => flags.Value.StageClearSaleFlag; set => flags.Value.StageClearSaleFlag = value; }
    public static bool StageEndSaleFlag { get => flags.Value.StageEndSaleFlag; set => flags.Value.StageEndSaleFlag = value; }

    /// <summary>The running map event, as the event map loaded it; the event score goes to it.</summary>
    public static int eventId { get => flags.Value.eventId; set => flags.Value.eventId = value; }

    /// <summary>1 once stage 6 is first cleared: the group panel sends it with its next load.</summary>
    public static int newUser { get => flags.Value.newUser; set => flags.Value.newUser = value; }

    /// <summary>The event score's answer says the event has ended; the event map reads it on arrival.</summary>
    public static bool eventEndFlag { get => flags.Value.eventEndFlag; set => flags.Value.eventEndFlag = value; }
}
