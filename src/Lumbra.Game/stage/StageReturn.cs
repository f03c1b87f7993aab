namespace Lumbra.Game.stage;

/// <summary>
/// What a finished play asks of the map it returns to: the unlock motion of the next stage on the main or the
/// event map, and the ready window of the current stage. The maps read and clear these on arrival.
/// </summary>
public static class StageReturn
{
    sealed class Requests
    {
        public bool nextStageMotion, eventNextStageMotion, readyWindowStartOpen;
    }

    static readonly state.RunScoped<Requests> requests = new(() => new Requests());

    /// <summary>The main map plays the next stage's unlock motion on arrival.</summary>
    public static bool NextStageMotion { get => requests.Value.nextStageMotion; set => requests.Value.nextStageMotion = value; }

    /// <summary>The event map plays the next event stage's unlock motion on arrival.</summary>
    public static bool EventNextStageMotion { get => requests.Value.eventNextStageMotion; set => requests.Value.eventNextStageMotion = value; }

    /// <summary>The main map opens the ready window of its current stage on arrival.</summary>
    public static bool ReadyWindowStartOpen { get => requests.Value.readyWindowStartOpen; set => requests.Value.readyWindowStartOpen = value; }
}
