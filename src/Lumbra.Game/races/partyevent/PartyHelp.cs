/*
 * Holds the party event's rules as two ready texts, one Japanese and one English, each joined once
 * from an array of lines. No language is chosen here; the reader of the two properties does that.
 */
namespace Lumbra.Game.races.partyevent;

/// <summary>The rules of the party event as the help window states them, one line each.</summary>
public static class PartyHelp
{
    /// <summary>
    /// An ideographic space, as wide as one Japanese character, which indents the two lines below
    /// the rule on getting tickets.
    /// </summary>
    const string Wide = "\u3000";

    /// <summary>
    /// Each entry is one line on screen. Long rules are broken by hand, so an entry without a
    /// bullet carries on the one above it.
    /// </summary>
    static readonly string[] JapaneseLines =
    [
        "・パーティはランクで対戦人数が決まっています",
        "・ランクアップすることで多くの人と対戦できます",
        "・パーティーに参加するにはチケットが必要です",
        "・チケットは以下の方法で入手できます",
        Wide + "・パーティを1日1回プレイする事で獲得",
        Wide + "・パーティー画面のルーレットを回す",
        "・シート1枚につき、チケット1枚必要です",
        "・パーティーは1週間毎に集計されます",
        "・ランクアップするほど、報酬が多くなります",
        "・次のシーズンは前シーズンのランクから開始です",
        "・シーズン中に一度もプレイしなかった場合は、",
        "報酬はありません。",
        "さらに、ランクが一つ下がります。",
        "・ポイントはパーティーをプレイすることで貯まり、",
        "一定以上貯めるとランクアップします。",
        "・ランクによって、プレイできる枚数が増加します。",
    ];

    static readonly string[] EnglishLines =
    [
        "・The party is ranked and players is decided.",
        "・You can play against many people by rank up.",
        "・To join the party requires a ticket.",
        " ・Tickets can be obtained in the following way.",
        Wide + "・Earn once a day by playing a party once",
        Wide + "・Turn roulette on party screen ",
        "・One sheet requires one ticket.",
        "・Party are Aggregate every week.",
        "・The more you rank up, the more reward.",
        "・The next season will start from ",
        "the rank of the previous season.",
        "・If you did not play during the season,",
        "There is no reward.The rank drops by one.",
        "· Points are get by playing parties,",
        "If you get more than points will rank up.",
        "・If rank up you can increase sheets you can play.",
    ];

    /// <summary>
    /// Static initialisers run in the order they are written, so the arrays must stay above these
    /// properties or Select would meet null. The last line gets its line break too.
    /// </summary>
    public static string Japanese { get; } = string.Concat(JapaneseLines.Select(l => l + "\n"));
    public static string English { get; } = string.Concat(EnglishLines.Select(l => l + "\n"));
}
