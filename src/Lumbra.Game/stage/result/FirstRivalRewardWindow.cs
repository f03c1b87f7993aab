namespace Lumbra.Game.stage.result;

/// <summary>The notice of a first rival beaten (or a daily mission cleared): its prize, and the next rival's stage.</summary>
public static class FirstRivalRewardWindow
{
    public static void Make(kit.Node root, NewStageModeManager c)
    {
        var made = RewardNotice.Make(root, new("報酬", "Reward"));
        (c.firstRivalWindow, c.firstRivalDiamondSprite, c.firstRivalDiamondNum) = (made.Window, made.Icon, made.Amount);
        c.firstRivalDescription = made.Window.textMesh;
    }
}
