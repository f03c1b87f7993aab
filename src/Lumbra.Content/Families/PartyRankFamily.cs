/*
 * Writes the party event's rank badges and its two map buttons as SVG text. Sprites walks the
 * ranks in order, turns each number into a tier colour, a pip count and a crown flag, and hands
 * these to Badge; both buttons are one Button drawing in different colours. Make joins each
 * drawing to the shared atlas and its sprite name. Nothing is kept between calls, so repeated runs
 * yield the same text.
 */
using System.Globalization;
using Lumbra.Content.Baking;

namespace Lumbra.Content.Families;

/// <summary>
/// The party event's 23 rank badges, "icon_partyrank_1" (no rank yet: a plain grey shield) to "icon_partyrank_23"
/// (the top rank): a shield in the colour of its tier, a ribbon with the step inside the tier as pips, and a crown
/// on the two highest. Also the party event's map button "bt_partyevent" and its grey locked face.
/// </summary>
public sealed class PartyRankFamily : ISpriteFamily
{
    const string Atlas = "partyevent";
    const string Ink = "#5a3420";
    /// <summary>
    /// Ranks leaves out the grey badge, so sprite names run one ahead: rank 22 is
    /// icon_partyrank_23. Ranks 1 to 20 fill five tiers of four steps, and the last two ranks take
    /// one tier each.
    /// </summary>
    const int Ranks = 22, StepsPerTier = 4;

    // Light and dark of each tier: bronze, silver, gold, platinum, diamond, then master and legend.
    static readonly (string light, string dark)[] Tiers =
    [
        ("#f2c08c", "#c9834a"), ("#eef2f6", "#a9b4c2"), ("#ffe27a", "#f0a92a"), ("#c8f4ea", "#5cc3b0"),
        ("#cfe6ff", "#6f9ff0"), ("#f6c6ff", "#b76ad8"), ("#ffb2a8", "#e0504a"),
    ];

    public IEnumerable<SpriteSource> Sprites()
    {
        yield return Make("icon_partyrank_1", Badge(("#e4ddd4", "#b5a999"), pips: 0, crown: false));
        for (var rank = 1; rank <= Ranks; rank++)
        {
            // Integer division groups the ranks in fours: rank 6 gives 5 / 4 = tier 1, silver. The
            // top ranks are then set by hand, since division alone puts rank 22 at 21 / 4 = 5, the
            // same tier as rank 21.
            var tier = Math.Min((rank - 1) / StepsPerTier, Tiers.Length - 1);
            if (rank == Ranks) tier = Tiers.Length - 1;
            else if (rank == Ranks - 1) tier = Tiers.Length - 2;
            // Rank 6 gets 5 % 4 + 1 = 2 pips; the crowned ranks have no steps within their tier
            // and show none.
            var pips = rank >= Ranks - 1 ? 0 : (rank - 1) % StepsPerTier + 1;
            yield return Make("icon_partyrank_" + (rank + 1).ToString(CultureInfo.InvariantCulture), Badge(Tiers[tier], pips, crown: rank >= Ranks - 1));
        }
        yield return Make("bt_partyevent", Button("#ff9db8", "#e0557e", "#ffd54a"));
        yield return Make("bt_partyevent_off", Button("#d9d2ca", "#a89c90", "#e8e2da"));
    }

    static SpriteSource Make(string name, string svg) => new(Atlas, name, svg, $"{nameof(PartyRankFamily)} {name}");

    static string Badge((string light, string dark) c, int pips, bool crown)
    {
        var dots = string.Concat(Enumerable.Range(0, pips).Select(i =>
        {
            // Pips stand 12 apart, centred on x 32: three land at 20, 32 and 44, on a ribbon that
            // starts at 32 - 18 - 4 = 10 and is 44 wide. Four pips need x 4 to 60 of the 64 wide
            // picture; a fifth would start the ribbon at -2, outside it.
            var x = (32 - (pips - 1) * 6 + i * 12).ToString(CultureInfo.InvariantCulture);
            return $"""<circle cx="{x}" cy="57" r="3.6" fill="#fff8e0" stroke="{Ink}" stroke-width="1.8"/>""";
        }));
        // Placed before the shield in the SVG, so the shield's tip at y 10 covers part of the
        // crown's base at y 14.
        var top = crown
            ? $"""<path d="M20 14L24 4L32 11L40 4L44 14Z" fill="#ffd54a" stroke="{Ink}" stroke-width="2.6" stroke-linejoin="round"/>"""
            : "";
        return $$"""
            <svg xmlns="http://www.w3.org/2000/svg" width="64" height="68" viewBox="0 0 64 68">
              <defs><linearGradient id="s" x2="0" y2="1"><stop stop-color="{{c.light}}"/><stop offset="1" stop-color="{{c.dark}}"/></linearGradient></defs>
              {{top}}
              <path d="M32 10L54 17V33C54 46 44 54 32 59C20 54 10 46 10 33V17Z" fill="url(#s)" stroke="{{Ink}}" stroke-width="3.2" stroke-linejoin="round"/>
              <path d="M32 18L46 22.5V33C46 41 40 46.5 32 50C24 46.5 18 41 18 33V22.5Z" fill="#ffffff" opacity=".35"/>
              <path d="M32 23L35 30L42.5 30.5L36.8 35.3L38.7 42.6L32 38.6L25.3 42.6L27.2 35.3L21.5 30.5L29 30Z" fill="{{c.dark}}" stroke="{{Ink}}" stroke-width="2" stroke-linejoin="round"/>
              <path d="M15 21L22 19" stroke="#fff" stroke-width="2.6" stroke-linecap="round" opacity=".8"/>
              {{(pips > 0 ? $"""<rect x="{(32 - pips * 6 - 4).ToString(CultureInfo.InvariantCulture)}" y="51" width="{(pips * 12 + 8).ToString(CultureInfo.InvariantCulture)}" height="12" rx="6" fill="#b32a38" stroke="{Ink}" stroke-width="2.2"/>""" : "")}}
              {{dots}}
            </svg>
            """;
    }

    // A round party button: a balloon pair over a ticket, in the look of the map's round buttons.
    static string Button(string light, string dark, string ticket) => $$"""
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64" viewBox="0 0 64 64">
          <defs><linearGradient id="b" x2="0" y2="1"><stop stop-color="{{light}}"/><stop offset="1" stop-color="{{dark}}"/></linearGradient></defs>
          <circle cx="32" cy="32" r="29" fill="url(#b)" stroke="{{Ink}}" stroke-width="3.2"/>
          <path d="M12 22C16 12 26 7 34 7" fill="none" stroke="#fff" stroke-width="3" stroke-linecap="round" opacity=".7"/>
          <path d="M24 36C24 44 20 46 22 52M40 34C40 44 44 46 42 52" fill="none" stroke="{{Ink}}" stroke-width="1.8" stroke-linecap="round"/>
          <ellipse cx="24" cy="26" rx="8" ry="10" fill="#7fd4fa" stroke="{{Ink}}" stroke-width="2.6"/>
          <ellipse cx="40" cy="24" rx="8" ry="10" fill="#ffe066" stroke="{{Ink}}" stroke-width="2.6"/>
          <path d="M21 21C22 19 23 18 25 18" stroke="#fff" stroke-width="2" stroke-linecap="round" fill="none"/>
          <path d="M18 44H46V47A3 3 0 0 0 46 53V56H18V53A3 3 0 0 0 18 47Z" fill="{{ticket}}" stroke="{{Ink}}" stroke-width="2.6" stroke-linejoin="round"/>
          <path d="M26 46V54" stroke="{{Ink}}" stroke-width="1.6" stroke-dasharray="2 2"/>
        </svg>
        """;
}
