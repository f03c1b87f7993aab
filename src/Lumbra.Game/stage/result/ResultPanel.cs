using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.stage.result;

/// <summary>
/// The stage's result panel: the Clear or Game Over title fades in over the dimmed card, then a wooden window
/// opens with three stars, the hit rate, the coins won, the level meter and the two end buttons. Made hidden;
/// the controller's result opens it. The scene binds the two buttons to the ways out of the play.
/// </summary>
public static class ResultPanel
{
    public sealed record Made(ResultWindow Panel, Button Retry, Button Next, Window Window);

    // The frame stands high and compact: above it the logo and a row of advert icons, below it another row, the
    // coin bonus video and, at the foot of the screen, the banner's free place.
    const float InnerY = 35, FrameW = 440, FrameH = 460, LogoGap = 1, StarArt = 210, FrameStar = 86, StarsY = 142, MeterY = -126, ButtonsY = -182;
    const float MissionsY = 52, MissionPitch = 31, MissionRowH = 28, RowW = 360, TallyY = -44, CoinsY = -84;
    const float RowText = 17f, TallyText = 18f;
    static readonly (float x, float y) OuterStar = (-125, -22);
    /// <summary>The mascot sits on the frame's lower right corner, beside the advert icons under the window.</summary>
    static readonly (float x, float y) MascotAt = (200, -FrameH / 2 - 10);
    static readonly (float w, float h) MascotSize = (76, 77);
    const float OuterTilt = 14f, FramesStart = 0.6f;
    /// <summary>
    /// The logo is drawn at most this share of its art and this wide, so that on the frame's top edge it stays
    /// under the top bar's missions and clear of the Skip button at its right.
    /// </summary>
    const float LogoScale = 0.62f, LogoWidth = 236f;

    public static Made Make(Node root, NewStageModeManager c, bool clear)
    {
        var (holder, panel, inner, window) = ResultFrame.Make(root, (FrameW, FrameH), InnerY, clear ? "result_logo_clear" : "result_logo_gameover");
        panel.score = c.score;
        c.resultWindow = panel;
        // The logo sits on the frame's top edge wherever the frame stands, like a window's ribbon title.
        panel.resultLogo!.Transform.LocalPosition = new Vector3(0, InnerY + FrameH / 2 + LogoGap, 0);
        var scale = Math.Min(LogoScale, LogoWidth / Math.Max(panel.resultLogo.Size.X, 1f));
        panel.resultLogo.Transform.LocalScale = new Vector3(scale, scale, 1);
        window.openFinish = clear ? c.StartLevelUpAnime : null;

        Stars(inner, c);
        Missions(inner, c);
        Lines(inner, c);
        Meter(inner, c);
        var (retry, next) = Buttons(inner, c, window);
        inner.Sprite(clear ? "dog_4" : "dog_1", MascotAt, MascotSize).Depth = 5;
        platform.ads.AdButtons.Result(holder, c);
        return new Made(panel, retry, next, window);
    }

    static void Stars(Node inner, NewStageModeManager c)
    {
        var manager = inner.Child("Stars", (0, StarsY)).GameObject.AddComponent<StarManager>();
        c.starManager = manager;
        var frames = new Node(manager.GameObject).Child("Frames");
        frames.Transform.LocalScale = new Vector3(FramesStart, FramesStart, 1);
        manager.starFrame = frames.GameObject;
        var frameStar = frames.Sprite("result_star_off", OuterStar, (FrameStar * 1.1f, FrameStar * 1.1f));
        frameStar.Type = SpriteDrawType.Simple;
        frameStar.Transform.LocalEulerAngles = new Vector3(0, 0, OuterTilt);
        manager.starFrameBase = frameStar;
        manager.starBase = Star(manager, "StarBase", "result_star_1");
        manager.newStarBase = Star(manager, "NewStarBase", "result_star_1");
        manager.newStarBase.scaleObject!.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        manager.newStarBase.star!.Transform.LocalScale = new Vector3(StarBase.defaultScale, StarBase.defaultScale, 1);
        manager.newStarBase.onCompleteTarget = c.GameObject;
        manager.newStarBase.onComplete = nameof(NewStageModeManager.EndLevelUpAnime);
        manager.newStarBase.GameObject.SetActive(false);
    }

    static StarBase Star(StarManager manager, string name, string sprite)
    {
        var node = new Node(manager.GameObject).Child(name, OuterStar);
        node.Transform.LocalEulerAngles = new Vector3(0, 0, OuterTilt);
        var star = node.GameObject.AddComponent<StarBase>();
        star.starManager = manager;
        var scale = node.Child("Scale");
        var rotate = new Node(scale.GameObject).Child("Rotate");
        star.scaleObject = scale.GameObject;
        star.rotateObject = rotate.GameObject;
        star.star = rotate.Sprite(sprite, size: (StarArt, StarArt));
        star.star.Type = SpriteDrawType.Simple;
        star.star.Transform.LocalScale = new Vector3(0, 0, 1);
        return star;
    }

    // The three missions as the start window named them, each with its check mark once met, as on the board.
    static void Missions(Node inner, NewStageModeManager c)
    {
        for (var i = 0; i < c.missionSlots.Length; i++)
        {
            var row = inner.Child("Mission " + (i + 1), (0, MissionsY - i * MissionPitch));
            row.Sprite("list_row", size: (RowW, MissionRowH));
            row.Sprite("result_star_off", (-160, 0), (22, 22)).Type = SpriteDrawType.Simple;
            var label = NewStageScene.Value(row, (-8, 0), (270, MissionRowH - 4), TextLook.OnPaper, RowText);
            label.Alignment = TextAlignment.Left;
            var check = row.Child("Check");
            check.Sprite("result_star_1", (-160, 0), (22, 22)).Type = SpriteDrawType.Simple;
            check.Sprite("checkmark", (158, 0), (24, 24));
            check.GameObject.SetActive(false);
            c.missionSlots[i].resultLabel = label;
            c.missionSlots[i].check = check.GameObject;
        }
        c.ShowMissionResults();
    }

    // The hit rate and the missed numbers share one row, half each.
    static void Lines(Node inner, NewStageModeManager c)
    {
        var tally = inner.Child("Tally", (0, TallyY));
        tally.Sprite("list_row", size: (RowW, MissionRowH + 4));
        Half(tally, -RowW / 4, new Text("あたり", "Hit rate"), out c.rateNum);
        Half(tally, RowW / 4, new Text("見のがし", "Missed"), out c.missNum);
        var coins = inner.Child("Coins", (0, CoinsY));
        coins.Sprite("coin", (-70, 0), (38, 38));
        c.getCoinLabel = coins.Label("0", (40, 0), (160, 38), TextLook.OnPaper, Look.CaptionText + 2);
        var vip = coins.Child("Vip", (150, 0));
        c.vipIcon = vip.Sprite("icon_vipcard_1", size: (52, 36));
        c.vipIconObj = vip.GameObject;
        vip.GameObject.SetActive(false);
    }

    static void Half(Node row, float x, Text name, out Label? value)
    {
        row.Label(name, (x - 34, 0), (96, MissionRowH), TextLook.OnPaper, TallyText);
        value = row.Label("", (x + 52, 0), (70, MissionRowH), TextLook.OnPaper, TallyText);
    }

    static void Meter(Node inner, NewStageModeManager c)
    {
        var node = inner.Child("LevelMeter", (0, MeterY));
        var meter = node.GameObject.AddComponent<LevelMeter>();
        meter.notStart = true;
        node.Sprite("progress_back", (20, 0), (300, 26));
        var fill = node.Sprite("progress_fill", (20, 0), (294, 20));
        fill.Type = SpriteDrawType.Filled;
        meter.levelMeter = fill;
        var badge = node.Sprite("level_badge", (-150, 0), (58, 58));
        meter.levelNumLabel = new Node(badge.GameObject).Label("1", (0, 0), (50, 32), TextLook.OnColour, Look.BodyText);
        meter.levelMaxLabel = node.Label("", (20, 0), (120, 26), TextLook.OnColour, 18);
        c.levelMeter = meter;
        // A clear shows the meter; a game over leaves it out.
        node.GameObject.SetActive(false);
        // The stars' manager and the meter share the window's frame, so the flight ends on the meter.
        c.starManager!.newStarBase!.moveTarget = node.GameObject;
    }

    static (Button retry, Button next) Buttons(Node inner, NewStageModeManager c, Window window)
    {
        var retry = inner.Button(Tone.Second, new Text("リトライ", "Retry"), (-100, ButtonsY), (170, 60));
        var next = inner.Button(Tone.Confirm, new Text("", ""), (100, ButtonsY), (170, 60));
        // Back to the map, until the clear has made the next stage ready and names it.
        var logo = new Node(next.GameObject).Sprite(MainManager.Japanese(true) ? "logo_map_jp" : "logo_map", (0, 4));
        c.resultWindow!.retryButton = next.GameObject;
        c.resultWindow.retryLogo = logo;
        c.retryButton = next.GameObject;
        c.retrySameButton = retry.GameObject;
        c.resultEndButtonList.Add(retry.GameObject);
        c.resultEndButtonList.Add(next.GameObject);
        window.tweenInvisibleObjects.Add(retry.GameObject);
        window.tweenInvisibleObjects.Add(next.GameObject);
        return (retry, next);
    }
}
