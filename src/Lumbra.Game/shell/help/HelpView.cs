/*
 * Builds the help viewer as a node tree under the given root and returns the HelpManager that runs
 * it. Make puts the manager on a holder node, fills its tab list from the given tabs, then hands
 * it the picture, arrows, counter and close button through its fields. Taps reach the manager by
 * method name, so the view keeps no state of its own.
 */
using Lumbra.Engine;
using Lumbra.Game.kit;

namespace Lumbra.Game.shell;

/// <summary>The help viewer's window: tabs, the page picture, the page counter with its arrows, and Close on the last page.</summary>
public static class HelpView
{
    static readonly (float w, float h) Size = (452, 720);
    static readonly (float w, float h) PictureSize = (412, 480);

    public static HelpManager Make(Node root, HelpPages.HelpTab[] tabs, string seenKey)
    {
        var holder = root.Child("Help " + seenKey);
        var help = holder.GameObject.AddComponent<HelpManager>();
        help.HelpFlagKey = seenKey;
        help.helpPaper = Kit.Window(holder, new("ヘルプ", "Help"), Size, body =>
        {
            // The captions here and the status entries below both come from tabs in the same
            // order, so a tab's position in the row matches its entry's position in the list.
            var row = body.Tabs((0, 292), Size.w - 30, [.. tabs.Select(t => t.Title)]).Sends(help, nameof(HelpManager.ChangeHelp));
            foreach (var tab in tabs)
                help.helpStatusList.Add(new HelpManager.HelpStatus
                {
                    spriteNameJp = tab.Japanese,
                    spriteNameEn = tab.English,
                    paperMax = tab.Pages.Length,
                    tabTextJp = tab.Title.Japanese,
                    tabTextEn = tab.Title.English,
                });
            _ = row;
            var picture = body.Child("Picture", (0, 14)).GameObject.AddComponent<HelpPicture>();
            picture.size = PictureSize;
            help.resourcesBytesLoader = picture;
            help.prevPaperButton = Arrow(body, help, "arrow_left", (-170, -256), nameof(HelpManager.PrevPaper));
            help.nextPaperButton = Arrow(body, help, "arrow_right", (170, -256), nameof(HelpManager.NextPaper));
            help.pageIndexLabel = body.Label("1/1", (0, -256), (120, 32), TextLook.OnPaper, Look.BodyText);
            var close = body.Button(Tone.Confirm, new("閉じる", "Close"), (0, -304), (200, 60)).Sends(help, nameof(HelpManager.EndPaper));
            help.endObject = close.GameObject;
            help.endLabel = close.CaptionLabel;
        }, closeButton: false);
        return help;
    }

    /// <summary>
    /// Makes one page arrow whose tap calls the named method on the manager's object, not on the
    /// arrow; the name must be that of a HelpManager method.
    /// </summary>
    static GameObject Arrow(Node body, HelpManager help, string sprite, (float x, float y) at, string method)
    {
        var go = body.Child(sprite, at).GameObject;
        var face = go.AddComponent<SpriteView>();
        face.SpriteName = sprite;
        face.MakePixelPerfect();
        // The touch area is a fixed 64 by 64, whatever size the arrow's picture has.
        go.AddComponent<BoxCollider>().Size = new System.Numerics.Vector2(64, 64);
        var tap = go.AddComponent<TouchMessage>();
        tap.sendObjects.Add(new TouchMessage.SendObject(help.GameObject, method, ""));
        go.AddComponent<PressSquash>();
        return go;
    }
}
