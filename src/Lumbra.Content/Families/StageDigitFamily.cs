using System.Globalization;
using Lumbra.Content.Baking;

namespace Lumbra.Content.Families;

/// <summary>
/// The stage's numerals as one sprite a digit: the card's dark digits "n_num_0" to "n_num_9" (the ball display tints
/// them), the worm digits "w_num_0" to "w_num_9", the countdown widget's numbers "num_0" to "num_10" and the older
/// result's gold digits "result_num0" to "result_num9".
/// </summary>
public sealed class StageDigitFamily : ISpriteFamily
{
    const string Atlas = "stage";
    const string Ink = "#5a3420";
    const string Font = "font-family=\"'M PLUS 1', sans-serif\" font-weight=\"800\" text-anchor=\"middle\"";
    const int CountdownLargest = 10;

    // The centre line of each worm digit in a 32 x 44 box; the worm's head sits where the line starts.
    static readonly string[] WormLines =
    [
        "M22 8C18 5 14 5 11 8C6 13 5 19 5 23C5 32 9 39 16 39C23 39 27 31 27 22C27 15 25 8 19 6",
        "M8 13L17 6V39",
        "M6 13C7 5 25 4 26 13C27 21 12 27 6 38H27",
        "M6 9C12 4 26 5 25 14C24 20 16 21 14 21C22 21 27 25 26 31C24 40 10 40 5 34",
        "M21 39V6L4 28H28",
        "M26 6H9L7 20C12 16 26 16 26 28C26 38 12 40 5 34",
        "M24 7C14 4 6 12 6 25C6 35 12 39 17 39C24 39 27 33 27 27C27 20 22 17 16 17C11 17 7 20 6 24",
        "M5 7H27L14 39",
        "M20 6C16 4 8 6 8 13C8 18 12 21 16 21C21 21 26 24 26 30C26 35 22 39 16 39S6 35 6 30C6 24 11 21 16 21C20 21 24 18 24 13",
        "M26 19C26 11 23 6 16 6C11 6 6 10 6 17C6 23 10 27 16 27C21 27 25 24 26 20C26 30 20 39 8 37",
    ];

    public IEnumerable<SpriteSource> Sprites()
    {
        for (var d = 0; d <= 9; d++)
        {
            var text = d.ToString(CultureInfo.InvariantCulture);
            yield return Make("n_num_" + text, CardDigit(text));
            yield return Make("w_num_" + text, WormDigit(WormLines[d]));
            yield return Make("result_num" + text, GoldDigit(text));
        }
        for (var n = 0; n <= CountdownLargest; n++)
            yield return Make("num_" + n.ToString(CultureInfo.InvariantCulture), CountNumber(n.ToString(CultureInfo.InvariantCulture)));
    }

    static SpriteSource Make(string name, string svg) => new(Atlas, name, svg, $"{nameof(StageDigitFamily)} {name}");

    // Plain dark brown, a little narrowed so two digits fit a cell side by side.
    static string CardDigit(string d) => $$"""
        <svg xmlns="http://www.w3.org/2000/svg" width="30" height="44" viewBox="0 0 30 44">
          <text {{Font}} font-size="44" fill="{{Ink}}" transform="translate(15 39) scale(.86 1)">{{d}}</text>
        </svg>
        """;

    // A pink earthworm bent into the digit: dark rim, body, rings, then the head with its eyes.
    static string WormDigit(string line)
    {
        var start = line[1..].Split(['C', 'L', 'V', 'H', 'S'])[0].Split(' ');
        var (x, y) = (start[0], start[1]);
        return $$"""
            <svg xmlns="http://www.w3.org/2000/svg" width="34" height="46" viewBox="0 0 34 46">
              <g transform="translate(1 1)" fill="none" stroke-linecap="round" stroke-linejoin="round">
                <path d="{{line}}" stroke="{{Ink}}" stroke-width="10"/>
                <path d="{{line}}" stroke="#ff9fb1" stroke-width="5.6"/>
                <path d="{{line}}" stroke="#e2647f" stroke-width="5.6" stroke-linecap="butt" stroke-dasharray="1.4 4.2" opacity=".8"/>
                <path d="{{line}}" stroke="#ffd0da" stroke-width="1.6" stroke-dasharray="6 9" transform="translate(-1 -1)"/>
                <circle cx="{{x}}" cy="{{y}}" r="5.2" fill="#ff9fb1" stroke="{{Ink}}" stroke-width="2.2"/>
                <circle cx="{{x}}" cy="{{y}}" r="1.3" fill="{{Ink}}" stroke="none" transform="translate(-1.8 -0.6)"/>
                <circle cx="{{x}}" cy="{{y}}" r="1.3" fill="{{Ink}}" stroke="none" transform="translate(1.8 -0.6)"/>
              </g>
            </svg>
            """;
    }

    // Gold on a dark rim, with the darker lip under it.
    static string GoldDigit(string d) => $$"""
        <svg xmlns="http://www.w3.org/2000/svg" width="40" height="56" viewBox="0 0 40 56">
          <defs><linearGradient id="g" x2="0" y2="1"><stop stop-color="#ffe581"/><stop offset="1" stop-color="#ffb92e"/></linearGradient></defs>
          <g {{Font}} font-size="50" transform="translate(20 47) scale(.88 1)">
            <text y="2" fill="{{Ink}}" stroke="{{Ink}}" stroke-width="9" stroke-linejoin="round">{{d}}</text>
            <text fill="url(#g)" stroke="#cf7f12" stroke-width="2" stroke-linejoin="round">{{d}}</text>
          </g>
        </svg>
        """;

    // White on a dark rim, as every number over colour.
    static string CountNumber(string n)
    {
        var width = 10 + 30 * n.Length;
        return $$"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{{width}}" height="60" viewBox="0 0 {{width}} 60">
              <g {{Font}} font-size="54" transform="translate({{width / 2}} 51) scale(.86 1)">
                <text y="2" fill="{{Ink}}" stroke="{{Ink}}" stroke-width="11" stroke-linejoin="round">{{n}}</text>
                <text fill="#fff">{{n}}</text>
              </g>
            </svg>
            """;
    }
}
