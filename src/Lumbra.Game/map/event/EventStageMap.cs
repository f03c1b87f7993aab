using Lumbra.Engine;
using Lumbra.Game.stage.result;
using Lumbra.Game.state;

namespace Lumbra.Game.map;

/// <summary>
/// The event map: the event's stages on one tall page, its star thresholds and the time it runs. It keeps what
/// outlives the scene: the last event answer, the way back, and the unlock motion asked for by a first clear.
/// </summary>
public sealed partial class EventStageMap : Behaviour
{
    sealed class Statics
    {
        public EventStageMap? instance;
        public EventRewardinfoJson? eventjson;
        public WorldManager.Mode beforMode = WorldManager.Mode.Normal;
    }

    static readonly RunScoped<Statics> statics = new(() => new Statics());

    public static EventStageMap? instance => IsAlive(statics.Value.instance) ? statics.Value.instance : null;
    public static EventRewardinfoJson? eventjson { get => statics.Value.eventjson; set => statics.Value.eventjson = value; }
    public static WorldManager.Mode beforMode { get => statics.Value.beforMode; set => statics.Value.beforMode = value; }
    /// <summary>Play the unlock motion at the next start (a first clear of an event stage came back).</summary>
    public static bool autoNextStageOpen { get => stage.StageReturn.EventNextStageMotion; set => stage.StageReturn.EventNextStageMotion = value; }

    /// <summary>The stage play's word that the event has ended; a new event clears it.</summary>
    public static bool eventEndFlag { get => ResultArrival.eventEndFlag; set => ResultArrival.eventEndFlag = value; }

    public static void SetNextStageMotion() => autoNextStageOpen = true;
}
