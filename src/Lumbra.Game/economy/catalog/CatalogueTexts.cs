/*
 * Holds the wording that Catalogue.Build puts on its rows, in two forms. Consumables and places
 * use named Japanese and English pairs, picked by field name, so their order here is free.
 * Furniture uses a plain array looked up by row number through FurnitureText, so its order must
 * follow the groups and pieces of the Furniture table in Catalogue. Line breaks are part of the
 * strings.
 */
namespace Lumbra.Game.economy;

/// <summary>The descriptions of the catalogue rows, as the game has always worded them.</summary>
static class CatalogueTexts
{
    public static readonly (string jp, string en) Continue = ("+5回動かせる\nチケットです", "It is the ticket to move five more times");
    public static readonly (string jp, string en) Life = ("ステージに挑戦するためのポイントです", "It is a point of order to challenge the stage");
    /// <summary>
    /// Shared by the pack of three and the single hammer, so the wording must not name a quantity.
    /// The same holds for Rainbow, Slow, Bomb and Cross.
    /// </summary>
    public static readonly (string jp, string en) Hammer = ("好きな場所のブロックを\n一つ破壊できます", "You can destroy one block");
    public static readonly (string jp, string en) Rainbow = ("一種類のブロックを\n全て消します", "I turn off all the blocks of one type");
    public static readonly (string jp, string en) LifeLimit = ("ライフ上限が増えます", "Life limit increases.");
    public static readonly (string jp, string en) Slow = ("スローになりMovesが\n減らなくなります", "Moves will not reduce it becomes slow");
    public static readonly (string jp, string en) Bomb = ("消えると周りの\nブロックを巻き込みます", "The inclusion of the block around it disappears");
    public static readonly (string jp, string en) Cross = ("十字にブロックを\n破壊します", "I will destroy the block to cross");
    public static readonly (string jp, string en) Unlock = ("ステージのロックを解除します", "I will unlock the stage");
    public static readonly (string jp, string en) EventContinue = ("+5回動かせる\nイベント用チケットです", "It is the event ticket to move five more times");
    /// <summary>
    /// The three moves are the effect of one item; the row's amount is 1, which is what the
    /// movePlus counter gains.
    /// </summary>
    public static readonly (string jp, string en) MovePlus = ("+3回動かせるようになります", "It is the item to move three more times");
    public static readonly (string jp, string en) Shuffle = ("ブロックの配置を\nシャッフル出来ます", "Blocks can be rearranged");
    public static readonly (string jp, string en) DoubleCard = ("カードを二枚に増やします。", "Increase the card to the second piece.");
    public static readonly (string jp, string en) EnergyUp = ("マスに穴を開ける度に、貯まるエナジーゲージの獲得量が増加します。",
        "item that increases the amount of energy gauge you earn each time you drill a hole");
    public static readonly (string jp, string en) Skill = ("スキルが再使用可能になります。", "");
    public static readonly (string jp, string en) DogPlace = ("わんこの出せる数が増えます。", "Dog will increase.");
    /// <summary>
    /// The English text names the amount, so it has to change together with the 5 in the
    /// catalogue's infant row.
    /// </summary>
    public static readonly (string jp, string en) InfantPlace = ("こどもの上限数が増えます。", "Infant will increase 5.");
    public static readonly (string jp, string en) Shortening = ("こどもがすぐ生まれます。", "Infant is born immediately.");

    /// <summary>
    /// Must equal the number of rows that Build adds before the furniture: 20 consumables, 11 dog
    /// places, 2 single rows and 4 dogs make 37. With one more dog and this value unchanged, bed 1
    /// would show the text of bed 2, and the last toy would ask for index 36, past the end of the
    /// 36 texts.
    /// </summary>
    const int FirstFurnitureRow = 37;

    /// <summary>One Japanese description per furniture row, from row 37 on; both languages show it.</summary>
    static readonly string[] Furniture =
    [
        "普通の木で組まれた板。\n寝るだけならこれでも。\n",
        "柔らかいマットが気持ちいい。\nわんこもゆっくり寝れそう。\n",
        "日当たりも良くおしゃれな\nバルコニー型ベッド♪\n",
        "ふかふか素材のかわいいソファ。\nどんなわんこもぐっすり！\n",
        "普通のエサ入れ。\nよくあるプラスチック製。\n",
        "ちょっとおしゃれなエサ入れ。\nカフェっぽい気分をわんこと\n一緒に。",
        "自然の素材でできたエサ入れ。\nどこなく高級感があふれる。\n",
        "わんちゃん型で\nとってもキュートなエサ入れ♪\n",
        "木でできた水飲み場。\nたくさんのお水は\n貯められない。",
        "コンクリ素材の\n丈夫な水飲み場。\n少しだけ装飾されている。",
        "レンガでできた\nおしゃれな水飲み場。\nどんなお庭にもぴったり！",
        "贅沢にきりかぶをそのまんま！\nちょっぴりメルヘン気分。\n",
        "お庭。\nそんなに広くはないけど、\nまずはここから。",
        "噴水がある公園。\n開放感があり、わんこも\nついついはしゃいじゃうかも。",
        "涼しげな雪原。\n雪がふかふかしてて、\nついつい走り回っちゃう！",
        "手入れが行き届いている\n豪華な庭園！\n気分はもうお姫様！？",
        "どこでも売ってる\n普通のカリカリ。\n味もたぶん普通？",
        "栄養も取れて、\n見た目もおいしそう！\nかぼちゃ味。",
        "バランスの取れた\n栄養をわんこに！\nちょっと贅沢なごはん。",
        "お肉はわんちゃんの大好物！\n大よろこび間違いなし！\n",
        "標準の壁。\n特徴らしい特徴はない。\n",
        "ほんのりと黄色っぽい壁。\n明るい気分になれそう。\n",
        "壁一面に水玉を。\n意外とどんな家具にもマッチ！\nかわいさ重視！",
        "やっぱり自然が一番！\n木のぬくもりが伝わってくる\n高級木目の壁。",
        "シンプルなつくりの柵。\nあると雰囲気が変わります。\n",
        "かわいらしいアーチデザイン。\n雰囲気も一気にかわいく。\n",
        "レンガ作りの豪華な柵。\nこれだけりっぱだと\n壁に近いかも。",
        "木をていねいに編みこみ、\n日当たりも最高な素敵な柵。\n",
        "わんこが飛び越えて\n遊ぶハードル。\n青のストライプが素敵。",
        "木でできた丈夫なハードル。\nからだの大きなわんこでも\n安心！",
        "自慢したくなる、\nおしゃれなデザインの\nレンガハードル。",
        "お花がついてて\n豪華でかわいらしいハードル！\nとても優雅な気分。",
        "投げるとわんこが追いかける！\nあんまり強くかみつかないでね。\n",
        "星柄のかわいいボール。\n中に鈴が入っていて\n音でも楽しめる。",
        "とってもおいしいリンゴ。\nのようなデザインのおもちゃ。\nにおいつき。",
        "とてもかわいいくじらさんは、\nわんこの好奇心をくすぐります。\n",
    ];

    /// <summary>
    /// Accepts rows 37 to 72 and throws IndexOutOfRangeException for others. Row 37 gives index 0,
    /// the first bed, and row 72 gives index 35, the last toy.
    /// </summary>
    public static string FurnitureText(int row) => Furniture[row - FirstFurnitureRow];
}
