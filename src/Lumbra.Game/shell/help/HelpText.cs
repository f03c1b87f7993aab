using Lumbra.Game.kit;
using static Lumbra.Game.shell.HelpPages;

namespace Lumbra.Game.shell;

/// <summary>What the help teaches, in both languages: the map's help (play, gimmicks, skills, map, modes) and the yard's (care, mixing).</summary>
public static class HelpText
{
    static Picture P(string sprite, string jp, string en) => new(sprite, new Text(jp, en));

    public static readonly HelpTab[] Map =
    [
        new("help_play_", new("あそぶ", "Play"),
        [
            new(new("ビンゴであそぼう", "Play bingo"),
                [P("n_bingo_card", "カード", "Card"), P("n_bingo_color", "あけたマス", "Opened"), P("banner_bingo", "ビンゴ！", "Bingo!")],
                new("ボールが1つずつ引かれます。カードに同じ数字があったらタップしてあけよう。たて・よこ・ななめに5つそろうとビンゴ！まちがえたマスをタップするとミスになります。",
                    "Balls are drawn one by one. When your card has the number, tap it to open it. Five in a row, a column or a diagonal make a bingo! Tapping a wrong cell is a miss.")),
            new(new("ミッションと星", "Missions and stars"),
                [P("mission_slot", "ミッション", "Mission"), P("star_on", "星", "Star"), P("coin", "コイン", "Coins")],
                new("ステージには3つのミッションがあります。1つ達成するごとに星が1つ。ボールがなくなる前にがんばろう。星が多いほどコインがふえて、レベルも上がります。",
                    "Every stage has three missions. Each one you meet earns a star. Meet them before the balls run out: more stars give more coins and raise your level.")),
            new(new("ライフ", "Lives"),
                [P("heart_full", "ライフ", "Life"), P("heart_empty", "回復まち", "Refilling"), P("button_play", "プレイ", "Play")],
                new("ステージをはじめるとライフを1つ使います。ライフは30分ごとに1つ回復して、5つまでたまります。はじめてクリアしたステージではライフがもどってきます。",
                    "Starting a stage uses one life. A life comes back every 30 minutes, up to five. Clearing a stage for the first time gives the life back.")),
            new(new("スキル", "Skills"),
                [P("skill_1_on", "フリー", "Free"), P("skill_search", "サーチ", "Search"), P("skill_target", "チェンジ", "Change")],
                new("ゲージがたまるとスキルが使えます。フリー：好きなマスを1つあける。サーチ：あけられるマスを教える。チェンジ：2つのマスを入れかえる。デリート：ギミックを消す。タイム：時間をふやす。",
                    "Fill the gauge to use a skill. Free opens any one cell. Search shows cells you can open. Change swaps two cells. Delete removes gimmicks. Time gives more time.")),
        ]),
        new("help_gimmick_", new("ギミック", "Gimmicks"),
        [
            new(new("ギミック 1", "Gimmicks 1"),
                [P("n_gimmick_1_3", "ダブル", "Double"), P("n_gimmick_2_1", "スキル", "Skill"), P("n_gimmick_4", "かたいマス", "Rock")],
                new("ダブル：数字が2つ。両方引かれてあきます。スキル：数字がなく、フリーでだけあきます。かたいマス：タップできません。デリートでこわそう。",
                    "Double: two numbers; it opens once both are drawn. Skill: no number; only Free opens it. Rock: it takes no tap; Delete breaks it.")),
            new(new("ギミック 2", "Gimmicks 2"),
                [P("n_gimmick_7_1", "ガラス", "Glass"), P("n_gimmick_6", "カバー", "Cover"), P("n_gimmick_12", "メモリー", "Memory")],
                new("ガラス：5回タップでわれます。カバー：数字がときどき隠れます。メモリー：10秒で数字が隠れたまま。位置をおぼえておこう。",
                    "Glass: five taps break it. Cover: the number hides now and then. Memory: after ten seconds the number stays hidden, so remember it.")),
            new(new("ギミック 3", "Gimmicks 3"),
                [P("n_gimmick_5_1", "さかさま", "Upside down"), P("n_gimmick_10_1", "かがみ", "Mirror"), P("n_gimmick_8", "くるくる", "Spinner")],
                new("さかさま・かがみ：数字がひっくり返ったり、左右反対に見えます。くるくる：数字がまわり続けます。よく見てタップしよう。",
                    "Upside down and Mirror: the number is turned over or mirrored. Spinner: the number keeps turning. Look closely before you tap.")),
            new(new("ギミック 4", "Gimmicks 4"),
                [P("n_gimmick_9", "ばくだん", "Bomb"), P("n_gimmick_11", "ハチ", "Bee"), P("n_gimmick_13_1", "シャッフル", "Shuffle")],
                new("ばくだん：タップするとそこでゲーム終了！ハチ：ボールをぬすみます。シャッフル：タップするとカードのマスが入れかわります。動くマスやシャッターは、開いたときにタップ。",
                    "Bomb: tap it and the play ends! Bee: it steals a ball. Shuffle: a tap swaps the card's cells. Moving cells jump about, and shutters take taps only while open.")),
        ]),
        new("help_map_", new("マップ", "Map"),
        [
            new(new("ゲートとハードマップ", "Gates and the hard map"),
                [P("lock", "ゲート", "Gate"), P("star_on", "星", "Stars"), P("diamond", "ダイヤ", "Diamonds")],
                new("ところどころにゲートがあります。星をあつめる、ダイヤやチケットを使う、わんこをなでる、時間がたつ、のどれかで開きます。レベル5になるとハードマップであそべます。",
                    "Gates stand along the road. Collect stars, spend diamonds or a ticket, stroke your dogs, or wait, and the gate opens. At level 5 the hard map opens.")),
            new(new("いろいろなモード", "Modes"),
                [P("countdown_start", "チャレンジ", "Challenge"), P("ticket", "パーティー", "Party"), P("coin", "バトル", "Battle")],
                new("チャレンジ：カードが続くかぎりどこまでも。バトル：コンピューターとビンゴの早さをきそう。パーティー：チケットで週のイベントに参加。イベントマップでは期間限定のステージがあそべます。",
                    "Challenge: card after card, as far as you can go. Battle: race computer players to bingo. Party: join the weekly event with tickets. The event map has stages for a limited time.")),
        ]),
    ];

    public static readonly HelpTab[] Cage =
    [
        new("help_care_", new("おせわ", "Care"),
        [
            new(new("わんこのおせわ", "Caring for dogs"),
                [P("paw", "なでる", "Stroke"), P("gift", "ごはん", "Feed"), P("heart_full", "なかよし", "Love")],
                new("わんこをなでたり、ごはんをあげたりすると、なかよし度が上がります。なかよし度がいっぱいになると、スキルがつかえるようになります。家具でおへやをかざろう。",
                    "Stroke your dogs and feed them to raise their love. A dog whose love is full can learn its skill. Furniture makes the yard their home.")),
        ]),
        new("help_mix_", new("はいごう", "Mixing"),
        [
            new(new("はいごう", "Mixing"),
                [P("paw", "2ひき", "Two dogs"), P("countdown_3", "12時間", "12 hours"), P("diamond", "いそぐ", "Hurry")],
                new("2ひきのわんこをえらぶと、12時間後に新しいわんこが生まれます。ダイヤを使うと早く生まれます。生まれたわんこには名前をつけよう。",
                    "Choose two dogs and a new dog is born 12 hours later. Diamonds make it come sooner. Give the new dog a name.")),
        ]),
    ];
}
