namespace Lumbra.Game.stage.result;

/// <summary>The notice of an event's star threshold reached by this play, and where its prize waits.</summary>
public static class EventRewardWindow
{
    public static void Make(kit.Node root, NewStageModeManager c)
    {
        var made = RewardNotice.Make(root, new("イベント報酬", "Event reward"));
        (c.evenrRewardWindow, c.eventRewardSprite, c.eventRewardLabel) = (made.Window, made.Icon, made.Amount);
    }
}
