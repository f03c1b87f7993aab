/*
 * Builds the profile window in two forms, the player's own page and another player's, and returns
 * the window together with the MyPage that drives it. Both go through Bind, which creates the
 * labels and sprites and stores them in the panel's fields. After that MyPage writes the values:
 * for the own page by itself, for another player through whoever holds the returned page. Only the
 * own page gets the avatar choice.
 */
using System.Globalization;
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.state;

namespace Lumbra.Game.shell;

/// <summary>The profile window: who the player is, what they did, and the avatars to choose from.</summary>
public static class MyPageLayout
{
    /// <summary>
    /// Equals MainManager.AvatarChoices, the range of the first-start roll; if the two differ, a
    /// player could be given an avatar that has no icon here, or see icons the roll never gives.
    /// </summary>
    public const int AvatarCount = 14;
    const int AvatarColumns = 7;
    const float AvatarStep = 56f;
    // Rows stand apart far enough that a row's "new" tags sit clear of the avatars above them.
    const float AvatarRowStep = 70f, AvatarTop = -156f;
    const float AvatarSize = 50f;
    const float StatRow = 34f;
    const float StatText = 18f;

    /// <summary>The window, closed; its panel fills itself each time it opens. The button's mark is the "new" of the opener.</summary>
    public static MessageWindow Make(Node parent, GameObject? buttonMark, out MyPage page)
    {
        // A lambda cannot assign an out parameter, so the panel is caught in a local first.
        MyPage? made = null;
        var window = Kit.Window(parent, title: new("マイページ", "My page"), size: (450, 730),
            body => made = Bind(body.Child("Page"), buttonMark, own: true));
        // Holds only because Kit.Window runs the body callback before it returns; a window that
        // built its body later would hand out null here.
        page = made!;
        return window;
    }

    /// <summary>The same panel for another player, without the avatar choice; the rankings fill it.</summary>
    public static MessageWindow MakeOther(Node parent, out MyPage page)
    {
        MyPage? made = null;
        var window = Kit.Window(parent, title: new("プロフィール", "Profile"), size: (450, 560),
            body => made = Bind(body.Child("Page", (0, -80)), null, own: false));
        page = made!;
        return window;
    }

    /// <summary>
    /// Creates the panel and wires its fields. With own false, MyPage skips its own Fill and
    /// Update, so values written for another player are not replaced by the local player's.
    /// </summary>
    static MyPage Bind(Node body, GameObject? buttonMark, bool own)
    {
        var panel = body.GameObject.AddComponent<MyPage>();
        panel.myprofile = own;
        panel.newtext = buttonMark;
        // OpenMypage clears the opener's mark but not this one, so it can still be seen on the
        // page during the first visit.
        if (own) panel.newtext4 = ProfileParts.NewMark(body, (-96, 300));
        body.Sprite("avatar_frame", (-140, 258), (110, 110));
        panel.avatar = body.Sprite(MyPage.AvatarSprite(MyPage.DefaultAvatar), (-140, 258), (90, 90));
        panel.userName = ProfileParts.Plain(body, (60, 278), (250, 40), 26);
        panel.nationalFlag = body.Sprite("flag_world", (60, 232), (60, 40));
        panel.nationalFlag.Type = SpriteDrawType.Simple;

        // Each row pairs a caption with the setter that stores its value label in the panel, so
        // rows can be reordered without mixing up values.
        var left = new (Text name, Action<Label> keep)[]
        {
            (new("ハードの★", "Hard stars"), l => panel.HardStageNumLabel = l),
            (new("バトル", "Battles"), l => panel.battleNumLabel = l),
            (new("カード", "Cards"), l => panel.battleCardNumLabel = l),
            (new("ビンゴ", "Bingos"), l => panel.battleBingoNumLabel = l),
            (new("ビンゴ率", "Bingo rate"), l => panel.battleBingoRateLabel = l),
        };
        var right = new (Text name, Action<Label> keep)[]
        {
            (new("パーティー", "Parties"), l => panel.partyNumLabel = l),
            (new("1位", "1st places"), l => panel.partyRanking1NumLabel = l),
            (new("入賞率", "Prize rate"), l => panel.partyRankingRateLabel = l),
            (new("コレクション", "Collection"), l => panel.collectionNumLabel = l),
            (new("最高シート", "Best sheet"), l => panel.challengeMaxSheetLabel = l),
        };
        Stats(body, left, -100);
        Stats(body, right, 100);
        Trophies(body, panel);
        if (own) Avatars(body, panel);
        return panel;
    }

    /// <summary>
    /// Lays rows downwards from y 170 in steps of 34, so five rows end at y 34, and passes each
    /// empty value label to its row's setter.
    /// </summary>
    static void Stats(Node body, (Text name, Action<Label> keep)[] rows, float x)
    {
        for (var i = 0; i < rows.Length; i++)
        {
            var y = 170 - i * StatRow;
            body.Sprite("list_row", (x, y), (196, StatRow - 4));
            body.Label(rows[i].name, (x - 34, y), (120, StatRow - 6), fontSize: StatText).Alignment = TextAlignment.Left;
            var value = ProfileParts.Plain(body, (x + 62, y), (64, StatRow - 6), StatText, TextAlignment.Right);
            rows[i].keep(value);
        }
    }

    /// <summary>
    /// Writes the trophy counts once, while the window is built. MyPage.Fill does not touch these
    /// labels, so later changes show only if something sets them through the stored fields.
    /// </summary>
    static void Trophies(Node body, MyPage panel)
    {
        var d = SaveData.instance?.data ?? new SaveData.Data();
        var rows = new (string sprite, int big, int middle, int small, Action<Label, Label, Label> keep)[]
        {
            ("trophy_gold", d.my_ChallengeTrophyGoldBig, d.my_ChallengeTrophyGoldMiddle, d.my_ChallengeTrophyGoldSmall,
                (a, b, c) => (panel.challengeGoldBigTrophyLabel, panel.challengeGoldMiddleTrophyLabel, panel.challengeGoldSmallTrophyLabel) = (a, b, c)),
            ("trophy_silver", d.my_ChallengeTrophySilverBig, d.my_ChallengeTrophySilverMiddle, d.my_ChallengeTrophySilverSmall,
                (a, b, c) => (panel.challengeSilverBigTrophyLabel, panel.challengeSilverMiddleTrophyLabel, panel.challengeSilverSmallTrophyLabel) = (a, b, c)),
            ("trophy_bronze", d.my_ChallengeTrophyBronzeBig, d.my_ChallengeTrophyBronzeMiddle, d.my_ChallengeTrophyBronzeSmall,
                (a, b, c) => (panel.challengeBronzeBigTrophyLabel, panel.challengeBronzeMiddleTrophyLabel, panel.challengeBronzeSmallTrophyLabel) = (a, b, c)),
        };
        body.Label(new("チャレンジのトロフィー  大 / 中 / 小", "Challenge trophies  L / M / S"), (0, -12), (400, 30), fontSize: StatText);
        for (var i = 0; i < rows.Length; i++)
        {
            // The three groups centre on x -140, 0 and 140. In the middle one the cup stands at
            // -40 and the counts at -8, 20 and 48.
            var x = -140 + i * 140;
            var r = rows[i];
            var cup = body.Sprite(r.sprite, (x - 40, -54), (40, 40));
            cup.Type = SpriteDrawType.Simple;
            // ToArray runs the lazy Select once; enumerating it again would create a second set of
            // labels. The order big, middle, small must match the setters above.
            var counts = new[] { r.big, r.middle, r.small }
                .Select((n, k) => Count(body, n, (x + k * 28 - 8, -54)))
                .ToArray();
            r.keep(counts[0], counts[1], counts[2]);
        }
    }

    static Label Count(Node body, int value, (float x, float y) at)
    {
        var label = ProfileParts.Plain(body, at, (28, 30), StatText);
        label.Text = value.ToString(CultureInfo.InvariantCulture);
        return label;
    }

    static void Avatars(Node body, MyPage panel)
    {
        // The heading sits left of centre so that its "new" mark follows the words, clear of the avatars' own marks.
        body.Label(new("アバターをえらぼう", "Choose your avatar"), (-20, -96), (300, 30), fontSize: StatText);
        panel.avatarNewText = ProfileParts.NewMark(body, (104, -96));
        for (var n = 1; n <= AvatarCount; n++)
        {
            // Numbers start at 1 but the grid at 0: avatar 9 gives column 1, row 1, which lands at
            // x -112, y -226. The seven columns run from -168 to 168, centred on the page.
            var column = (n - 1) % AvatarColumns;
            var row = (n - 1) / AvatarColumns;
            var at = (-(AvatarColumns - 1) * AvatarStep / 2 + column * AvatarStep, AvatarTop - row * AvatarRowStep);
            var holder = body.Child("Avatar " + n, at);
            var icon = holder.GameObject.AddComponent<AvatarIcon>();
            // The number is what a tap stores as the worn avatar, and it also forms the key that
            // remembers the icon as seen.
            icon.num = n;
            icon.iconSprite = ProfileParts.Tappable(holder, MyPage.AvatarSprite(n), (0, 0), (AvatarSize, AvatarSize), icon,
                nameof(AvatarIcon.AvatarChange));
            icon.check = holder.Sprite("checkmark", (16, -16), (24, 24)).GameObject;
            icon.newLabel = ProfileParts.NewMark(holder, (6, 26));
            // Fill looks through this list to decide whether the heading's mark shows; an icon
            // left out would not count.
            panel.avatarIconList.Add(icon);
        }
    }
}
