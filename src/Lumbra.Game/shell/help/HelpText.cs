/*
 * Holds the help's words as static arrays of pages and groups them into two sets of tabs, Map and
 * Cage, which HelpPages copies into its own arrays. HelpPages.Find turns a picture name such as
 * "help_map_jp_2" into a tab by its prefix and a page by its place in the array, and Page.Build
 * lays that page out. The order of the pages is therefore their numbering. The page arrays must
 * stay above the tabs that use them, since static fields are initialised from top to bottom.
 */
using Lumbra.Game.kit;
using static Lumbra.Game.shell.HelpPages;

namespace Lumbra.Game.shell;

/// <summary>
/// What the help teaches, in both languages, page by page beside the drawn pictures: the map's help (rules and skills,
/// every gimmick, gates and modes, the yard) and the yard's own (care, mixing, visits).
/// </summary>
public static class HelpText
{
    /// <summary>
    /// All five arguments are strings, so the compiler can't catch a swap: the drawing's name, then
    /// both titles, then both bodies, Japanese before English in each pair. Bodies have limited
    /// room: at HelpPicture's default size of 400 x 480, Page.Build puts the text between -72.2 and
    /// -228, a box 364 wide and about 156 high at font size 20.
    /// </summary>
    static Page P(string art, string titleJp, string titleEn, string jp, string en) => new(new Text(titleJp, titleEn), art, new Text(jp, en));

    /// <summary>
    /// These come first in the rules tab, so "help_rules_en_5" is the page about lives. The skills
    /// follow in the same tab, and a page added here moves each of theirs up by one. The name
    /// "help_rule_5" is only the drawing; it plays no part in finding the page.
    /// </summary>
    static readonly Page[] Rules =
    [
        P("help_rule_1", "ボールとカード", "Balls and the card",
            "ボールが1つずつ引かれます。引かれた数字のマスをタップしてあけよう。前に引かれた数字でもあけられます。引かれていない数字をタップするとミスになり、少しの間タップできません。",
            "Balls are drawn one at a time. Tap a cell whose number has been drawn to open it; an earlier ball counts too. Tapping a number not drawn yet is a miss, and taps wait a moment."),
        P("help_rule_2", "ビンゴ", "Bingo",
            "たて・よこ・ななめのどれかで5つのマスがあくとビンゴ！ラインが光ります。",
            "Open five cells in a row, a column or a diagonal: bingo! The line lights up."),
        P("help_rule_3", "ミッションと星", "Missions and stars",
            "ステージには3つのミッションがあります。ビンゴをいくつ作る、クリアマスをあける、ボールを残す、など。1つ達成するごとに星が1つ。星が1つもないとクリアできません。",
            "Every stage has three missions: make so many bingos, open the clear cells, or keep balls left over. Each mission met is one star; with no star the stage is lost."),
        P("help_rule_4", "ボールと時間", "Balls and time",
            "1つのボールを待つ時間はリングで見えます。ボールがなくなると、ダイヤ10個かコンティニューチケットでボールを5つふやせます。",
            "The ring shows how long each ball waits. When the balls run out, 10 diamonds or a continue ticket buy 5 more balls."),
        P("help_rule_5", "ライフ", "Lives",
            "ステージをはじめるとライフを1つ使います。ライフは30分ごとに1つ回復し、5つまでたまります。はじめてクリアしたステージでは、ライフがもどってきます。",
            "Starting a stage uses one life. A life comes back every 30 minutes, up to five. Clearing a stage for the first time gives the life back."),
    ];

    /// <summary>
    /// This array is a whole tab, and its page numbers match the numbers of the drawings only while
    /// the order is kept. What Free can open is told here and again on the "help_skill_2" page: paw
    /// plates and bombs give way to it, rocks and a closed turn shutter don't. Change those texts
    /// together.
    /// </summary>
    static readonly Page[] Gimmicks =
    [
        P("help_gimmick_1", "ダブル", "Double",
            "数字が2つあるマス。それぞれの数字が引かれたら、半分ずつタップしてあけます。2つともあくとマスがあきます。",
            "A cell with two numbers. Tap each half once its own number is drawn; the cell opens with the second half."),
        P("help_gimmick_2", "スキルマス", "Paw plate",
            "このマスの数字のボールは出てきません。スキルのフリーでだけあけられます。サーチのしるしもつきません。",
            "No ball ever matches this cell. Only the Free skill opens it, and Search never marks it."),
        P("help_gimmick_3", "いどうマス", "Moving cell",
            "ボールが引かれるたびに数字がへり、0になるとカードの別の場所へジャンプします。ビンゴしたラインには入りません。",
            "Its count drops with every ball; at zero it jumps to another place on the card, never into a finished line."),
        P("help_gimmick_4", "ガラス", "Glass",
            "5回タップするとガラスがわれて、ふつうのマスになります。そのあと数字が引かれていれば、タップであけられます。",
            "Five taps break the glass and make it a plain cell. Then tap it once its number is drawn."),
        P("help_gimmick_5", "カバー", "Cover",
            "ときどきドームで数字がかくれます。かくれていても、タップすればあけられます。",
            "A dome hides the number now and then. A covered cell still opens when you tap it."),
        P("help_gimmick_6", "さかさま", "Upside down",
            "数字がさかさまになっています。6と9に気をつけよう。",
            "The number is upside down: mind the 6s and the 9s."),
        P("help_gimmick_7", "いわ", "Rock",
            "タップを受けつけません。フリーでもあきません。デリートでふつうのマスにしよう。",
            "It takes no tap, not even Free. Use Delete to turn it into a plain cell."),
        P("help_gimmick_8", "くるくる", "Turning",
            "数字がゆっくりまわり続けます。よく見てからタップしよう。",
            "The number keeps turning slowly. Read it carefully before you tap."),
        P("help_gimmick_9", "ばくだん", "Bomb",
            "タップするとその場でゲーム終了！ただしフリーを使っているときは、ふつうのマスとしてあけられます。",
            "Tap it and the play ends at once! With Free armed, though, it opens like any other cell."),
        P("help_gimmick_10", "かがみ", "Mirror",
            "数字が左右反対にうつっています。",
            "The number is mirrored left to right."),
        P("help_gimmick_11", "ハチ", "Bee",
            "ハチがいるときにタップすると、ハチがボールを1つ持っていきます。ハチがいなくなってからタップしよう。",
            "Tap the cell while the bee is there and it flies off with one of your balls. Wait until it has gone."),
        P("help_gimmick_12", "メモリー", "Memory",
            "10秒たつと数字がかくれて、もう出てきません。場所をおぼえておこう。かくれてもタップであけられます。",
            "After ten seconds the number is covered for good. Remember it: a covered cell still opens when tapped."),
        P("help_gimmick_13", "にょろにょろ", "Wiggly",
            "ミミズでかいた数字です。読みにくいけれど、ふつうのマスと同じです。",
            "The number is drawn by worms. It is hard to read, but it plays like any other cell."),
        P("help_gimmick_14", "シャッフル", "Shuffle",
            "タップすると、カードのあいていないマスがいっせいに入れかわります。",
            "Tap it and the unopened cells of the card all change places."),
        P("help_gimmick_15", "タイムシャッター", "Time shutter",
            "5秒ごとにシャッターがしまったり開いたりします。しまっている間はタップできません。",
            "Every five seconds the shutter rolls down or up again. While it is closed the cell takes no tap."),
        P("help_gimmick_16", "ターンシャッター", "Turn shutter",
            "ボールが引かれるたびにシャッターが少しずつしまり、また開きます。12球のうち3球の間は、フリーでもタップできません。",
            "The shutter closes a step with every ball, then opens again. For three balls in every twelve it takes no tap, not even Free."),
    ];

    /// <summary>
    /// Spread in behind the five rules, so these are pages 6 to 11 of that tab: "help_rules_jp_6"
    /// gives n = 6, which is index 5, the skill gauge, drawn with "help_skill_1".
    /// </summary>
    static readonly Page[] Skills =
    [
        P("help_skill_1", "スキルゲージ", "The skill gauge",
            "引かれたばかりの数字をはやくあけるほど、ゲージがたまります。いっぱいになると、5つのスキルのどれかが1回分もらえます。もちものやダイヤでも使えます。",
            "Opening the newest ball's number fills the gauge, the faster the more. A full gauge gives one use of a skill, chosen at random. Stored items or diamonds pay for more."),
        P("help_skill_2", "フリー", "Free",
            "好きなマスを1つあけます。スキルマスもあけられますが、いわやしまったシャッターはあけられません。",
            "Opens any one cell you choose, even a paw plate. Rocks and closed shutters refuse it."),
        P("help_skill_3", "サーチ", "Search",
            "引かれた数字があるマスにしるしをつけます。このあとのボールで3つまでしるしがつきます。",
            "Marks the cell that holds the drawn number, up to three marks over the next balls."),
        P("help_skill_4", "タイム", "Timer",
            "10秒の間、ボールの時間がゆっくり進みます。メーターが青い間です。",
            "For ten seconds the ball timer runs at half speed, while its meter is blue."),
        P("help_skill_5", "チェンジ", "Change",
            "マスを2つえらぶと、場所が入れかわります。それでラインがそろえばビンゴです。",
            "Choose two cells and they swap places. A line they complete is a bingo."),
        P("help_skill_6", "デリート", "Delete",
            "ギミックのあるマスを1つ、ふつうのマスにかえます。",
            "Turns one gimmick cell into a plain cell."),
    ];

    /// <summary>
    /// Numbers in these texts are typed by hand in both languages and follow no constant. The hard
    /// map's page says level 5, while LevelView lists that unlock under Header.HardMapLevel, so a
    /// change there has to be repeated here. Page and drawing numbers part ways too: page 3 is
    /// drawn with "help_mode_1".
    /// </summary>
    static readonly Page[] MapAndModes =
    [
        P("help_gate_1", "ゲート", "Gates",
            "ステージ35と60、そのあとは15ステージごとにゲートがあります。手前のステージで星をあつめる、ダイヤを使う、時間がたつのを待つ、バトルをする、のどれかで開きます。",
            "Gates stand at stages 35 and 60, then every 15 stages. Collect stars in the stages before it, pay diamonds, wait out its timer or play battles, and it opens."),
        P("help_gate_2", "ハードマップ", "The hard map",
            "レベル5になると、マップのよこのスイッチが開いて、ハードマップにいけます。",
            "At level 5 the switch beside the map opens and takes you to the hard map."),
        P("help_mode_1", "夕やけの公園", "The park at dusk",
            "ハードマップには、むずかしいステージがならびます。星をあつめてレベルを上げよう。",
            "The hard map is full of harder stages. Collect their stars to raise your level."),
        P("help_mode_2", "イベント", "Events",
            "期間限定のイベントマップには、専用のステージとごほうびがあります。",
            "For a while, an event map brings stages and prizes of its own."),
        P("help_mode_3", "チャレンジ", "Challenge",
            "シートを1枚クリアするごとに1階ずつのぼります。ボールがなくなるまで、どこまで行けるかな。記録は毎週のランキングにのります。",
            "Every sheet you clear is one more floor. How high can you climb before the balls run out? Your floor goes into the weekly ranking."),
        P("help_mode_4", "バトル", "Battle",
            "1〜4枚のシートで、たくさんのカードとビンゴの早さをきそいます。早くビンゴするほどコインがもらえます。",
            "Race one to four sheets against many other cards to bingo first. The sooner you finish, the more coins you win."),
        P("help_mode_5", "パーティー", "Party",
            "毎週のイベントです。チケット1枚でシート1枚。ポイントをあつめてランクを上げよう。コインパーティーでは8人でレースします。",
            "The weekly event: one ticket buys one sheet. Score points to climb the ranks. In the coin party, eight players race."),
        P("help_mode_6", "クラシック", "Classic",
            "コインをかけるビンゴやスロットがあそべる、むかしのゲームです。",
            "The old game, with coin-betting bingo and a slot machine."),
    ];

    /// <summary>
    /// The same Page objects serve two tabs, so "help_yards_jp_1" and "help_care_jp_1" both show
    /// the page on stroking, and an edit here changes the map's help and the cage's alike.
    /// </summary>
    static readonly Page[] Care =
    [
        P("help_yard_1", "なでる", "Stroking",
            "わんこをタップしたり、なでたりすると、なかよし度が上がります。ただし500回なでるごとに、ライフを1つ使います。",
            "Tap or stroke a dog to raise its love. Mind that every 500th stroke uses one life."),
        P("help_yard_2", "ごはん", "Feeding",
            "おさらにごはんを入れると、わんこが食べにきます。なでることとごはんで、なかよし度がいっぱいに。いっぱいのわんこは、コインでスキルを覚えます。",
            "Put food in the bowl and the dogs come to eat. Strokes and meals fill a dog's love; a dog with full love can learn its skill for coins."),
        P("help_yard_3", "家具", "Furniture",
            "家具はドラッグして、好きな場所におけます。わんこは家具でねたり、あそんだりします。",
            "Drag furniture to where it should stand. The dogs sleep, drink and play on it."),
    ];

    /// <summary>
    /// Page 4 of the map's yard tab, but page 1 of the cage's mixing tab. With a paperMax of 1,
    /// HelpManager hides both arrows there and shows the end object at once.
    /// </summary>
    static readonly Page[] Mixing =
    [
        P("help_yard_4", "はいごう", "Mixing",
            "なかよし度がいっぱいのおとなのわんこを2ひきえらぶと、12時間後に新しいわんこが生まれます。待ち時間はちぢめることもできます。生まれたら名前をつけよう。",
            "Choose two grown dogs with full love: 12 hours later a new dog is born. The wait can be cut short. Name the newborn at once."),
    ];

    /// <summary>
    /// Page 5 of the map's yard tab and page 1 of the cage's visits tab. A page added to Care or
    /// Mixing moves it in the first but not in the second.
    /// </summary>
    static readonly Page[] Visits =
    [
        P("help_yard_5", "おでかけ", "Visits",
            "友だちのおにわにあそびに行けます。わんこをなでたり、ごはんをあげたりしてメーターがいっぱいになると、ライフが1つもらえます。1日3回まで。",
            "Visit a friend's yard. Strokes and meals fill the friend meter; a full meter gives one life, up to three times a day."),
    ];

    /// <summary>
    /// Each prefix gets "jp_" or "en_" and then only digits, counted from 1. Prefixes must differ
    /// across both sets of tabs, because Find returns the first match and looks through Map before
    /// Cage. The rules tab has 5 + 6 = 11 pages, so "help_rules_en_12" finds nothing and no picture
    /// is shown. A sprite in the content with a page's full name is shown instead of the page
    /// composed from these texts.
    /// </summary>
    public static readonly HelpTab[] Map =
    [
        new("help_rules_", new("ルール", "Rules"), [.. Rules, .. Skills]),
        new("help_gimmicks_", new("ギミック", "Gimmicks"), Gimmicks),
        new("help_map_", new("マップ", "Map"), MapAndModes),
        new("help_yards_", new("おにわ", "Yard"), [.. Care, .. Mixing, .. Visits]),
    ];

    /// <summary>
    /// HelpManager turns pages by the paperMax of its own tab entries, not by these arrays, so the
    /// two have to agree: 3, 1 and 1 here. A larger paperMax would lead to empty pages, a smaller
    /// one would leave the last pages out of reach.
    /// </summary>
    public static readonly HelpTab[] Cage =
    [
        new("help_care_", new("おせわ", "Care"), Care),
        new("help_mixing_", new("はいごう", "Mixing"), Mixing),
        new("help_visits_", new("おでかけ", "Visits"), Visits),
    ];
}
