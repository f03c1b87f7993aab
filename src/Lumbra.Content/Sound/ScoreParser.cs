using System.Globalization;
using System.Text.RegularExpressions;

namespace Lumbra.Content.Sound;

/// <summary>
/// Reads the score language. A score is a text file, one statement a line.
/// <code>
/// # a comment               "#" at the start of a word starts a comment, to the end of the line
/// tempo 112                 beats a minute; a beat is a quarter note (default 120)
/// loop                      a music loop: it lasts exactly its longest voice, and ringing tails wrap into the start
/// gain 0.7                  peak level of the finished sound, 0 to 1 (default 1); effects are set against each other with it
/// voice lead bell vol=0.6 oct=1 decay=0.8
///                           starts a voice: a name, an instrument (bell, pluck, pop, marimba, pad, bass, puff) and options:
///                           vol = level in the mix (default 1), oct = octaves to shift every note, decay = seconds a
///                           ringing note takes to fade. The lines after it, up to the next voice, are its notes.
/// c4 d#4 eb4                a note: letter, optional # (sharp) or b (flat), octave; c4 is middle C, a4 is 440 Hz
/// g4:2  e4:1/2  a4:1.5      a length in beats after a colon; a length holds for the notes after it until changed
/// c5@0.6                    a loudness from 0 to 1 after an at sign (default 1), for that note only
/// r:2                       a rest
/// [c4 e4 g4]:4              a chord: its notes sound together for the chord's length
/// (c3 g3 e3 g3)*4           a group played several times; groups may hold chords and other groups, across lines
/// |                         a bar line, only for the reader
/// </code>
/// Voices play side by side from the start. An unknown word is an error naming its line.
/// </summary>
public static partial class ScoreParser
{
    // A sharp is written with "#" too, so only a "#" that begins a word begins a comment.
    [GeneratedRegex(@"(?:^|\s)#.*$")]
    private static partial Regex Comment();
    [GeneratedRegex(@"\[|\][^\s\[\]()|]*|\(|\)[^\s\[\]()|]*|\||[^\s\[\]()|]+")]
    private static partial Regex Token();
    [GeneratedRegex(@"^(?:(?<letter>[a-g])(?<accidental>[#b]?)(?<octave>-?\d)|(?<rest>r))(?<tail>.*)$")]
    private static partial Regex NoteToken();
    [GeneratedRegex(@"^(?::(?<length>\d+(?:\.\d+)?(?:/\d+)?))?(?:@(?<velocity>\d*\.?\d+))?$")]
    private static partial Regex Tail();
    [GeneratedRegex(@"^\*(?<times>\d+)$")]
    private static partial Regex Times();

    static readonly Dictionary<char, int> Semitones = new() { ['c'] = 0, ['d'] = 2, ['e'] = 4, ['f'] = 5, ['g'] = 7, ['a'] = 9, ['b'] = 11 };
    const int MiddleA = 69;
    const double MiddleAHertz = 440;

    public static Score Parse(string text, string origin)
    {
        var score = new Score();
        (Voice Voice, int Octave, List<(string Text, int Line)> Tokens)? current = null;
        var bodies = new List<(Voice, int, List<(string, int)>)>();
        var lineNumber = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNumber++;
            var line = Comment().Replace(raw, "").Trim();
            if (line.Length == 0) continue;
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            Exception Bad(string why) => new Baking.BakeException($"{origin}:{lineNumber}: {why}");
            switch (words[0])
            {
                case "tempo":
                    score.Tempo = Number(words, 1, Bad);
                    if (score.Tempo <= 0) throw Bad("tempo must be above 0.");
                    break;
                case "gain":
                    score.Gain = Number(words, 1, Bad);
                    if (score.Gain is <= 0 or > 1) throw Bad("gain is from 0 to 1.");
                    break;
                case "loop":
                    score.Loop = true;
                    break;
                case "voice":
                    if (words.Length < 3) throw Bad("voice NAME INSTRUMENT [vol=..] [oct=..] [decay=..]");
                    if (!Instrument.TryGet(words[2], out var instrument)) throw Bad($"no instrument \"{words[2]}\"; there are {string.Join(", ", Instrument.Names)}.");
                    var voice = new Voice { Name = words[1], Instrument = instrument };
                    var octave = 0;
                    foreach (var option in words.Skip(3))
                    {
                        var (key, value) = option.Split('=') is [var k, var v] ? (k, v) : throw Bad($"\"{option}\" is not key=value.");
                        var n = Number([value], 0, Bad);
                        switch (key)
                        {
                            case "vol": voice.Volume = n; break;
                            case "oct": octave = (int)n; break;
                            case "decay": voice.Decay = n > 0 ? n : throw Bad("decay must be above 0."); break;
                            default: throw Bad($"no voice option \"{key}\".");
                        }
                    }
                    score.Voices.Add(voice);
                    current = (voice, octave, []);
                    bodies.Add(current.Value);
                    break;
                default:
                    if (current is null) throw Bad($"\"{words[0]}\" before any voice.");
                    foreach (Match m in Token().Matches(line)) current.Value.Tokens.Add((m.Value, lineNumber));
                    break;
            }
        }
        foreach (var (voice, octave, tokens) in bodies) new Reader(voice, octave, tokens, origin).ReadAll();
        if (score.Voices.Count == 0) throw new Baking.BakeException($"{origin}: no voice.");
        return score;
    }

    static double Number(string[] words, int index, Func<string, Exception> bad) =>
        index < words.Length && double.TryParse(words[index], NumberStyles.Float, CultureInfo.InvariantCulture, out var v)
            ? v : throw bad($"a number is missing after \"{string.Join(' ', words.Take(index))}\".");

    /// <summary>Turns one voice's tokens into notes, keeping the running time and the length in force.</summary>
    sealed class Reader(Voice voice, int octave, List<(string Text, int Line)> tokens, string origin)
    {
        int at;
        double time;
        double length = 1;

        public void ReadAll()
        {
            while (at < tokens.Count)
                if (!ReadOne()) throw Bad(tokens[at].Line, $"\"{tokens[at].Text}\" closes nothing.");
            voice.LengthBeats = time;
        }

        /// <summary>Reads one note, rest, chord or group; false at a closing bracket.</summary>
        bool ReadOne()
        {
            var (text, line) = tokens[at];
            if (text == "|") { at++; return true; }
            if (text == "[") { ReadChord(); return true; }
            if (text == "(") { ReadGroup(); return true; }
            if (text.StartsWith(']') || text.StartsWith(')')) return false;
            at++;
            var m = NoteToken().Match(text);
            if (!m.Success) throw Bad(line, $"\"{text}\" is not a note.");
            var (beats, velocity) = ReadTail(m.Groups["tail"].Value, line, text);
            if (!m.Groups["rest"].Success) voice.Notes.Add(new Note(time, beats, Frequency(m, line, text), velocity));
            time += beats;
            return true;
        }

        void ReadChord()
        {
            var open = tokens[at++];
            var pitches = new List<double>();
            while (at < tokens.Count && !tokens[at].Text.StartsWith(']'))
            {
                var (text, line) = tokens[at++];
                var m = NoteToken().Match(text);
                if (!m.Success || m.Groups["rest"].Success || m.Groups["tail"].Length > 0) throw Bad(line, $"\"{text}\" is not a plain note for a chord.");
                pitches.Add(Frequency(m, line, text));
            }
            if (at >= tokens.Count) throw Bad(open.Line, "a chord is never closed with ].");
            var close = tokens[at++];
            var (beats, velocity) = ReadTail(close.Text[1..], close.Line, close.Text);
            foreach (var f in pitches) voice.Notes.Add(new Note(time, beats, f, velocity));
            time += beats;
        }

        void ReadGroup()
        {
            var open = tokens[at++];
            var firstNote = voice.Notes.Count;
            var startTime = time;
            while (at < tokens.Count && ReadOne()) { }
            if (at >= tokens.Count || !tokens[at].Text.StartsWith(')')) throw Bad(open.Line, "a group is never closed with ).");
            var close = tokens[at++];
            var times = close.Text.Length == 1 ? 1 : Times().Match(close.Text[1..]) is { Success: true } t ? int.Parse(t.Groups["times"].Value, CultureInfo.InvariantCulture) : throw Bad(close.Line, $"\"{close.Text}\": a group ends with ) or )*N.");
            if (times < 1) throw Bad(close.Line, "a group plays at least once.");
            var span = time - startTime;
            var once = voice.Notes.GetRange(firstNote, voice.Notes.Count - firstNote);
            for (var k = 1; k < times; k++)
                foreach (var n in once) voice.Notes.Add(n with { StartBeat = n.StartBeat + k * span });
            time = startTime + times * span;
        }

        (double Beats, double Velocity) ReadTail(string tail, int line, string text)
        {
            var m = Tail().Match(tail);
            if (!m.Success) throw Bad(line, $"\"{text}\": a length is :BEATS (2, 1/2, 1.5) and a loudness @0.5.");
            if (m.Groups["length"].Success) length = Beats(m.Groups["length"].Value, line);
            var velocity = m.Groups["velocity"].Success ? double.Parse(m.Groups["velocity"].Value, CultureInfo.InvariantCulture) : 1;
            if (velocity > 1) throw Bad(line, $"\"{text}\": a loudness is from 0 to 1.");
            return (length, velocity);
        }

        double Beats(string text, int line)
        {
            var parts = text.Split('/');
            var value = double.Parse(parts[0], CultureInfo.InvariantCulture);
            if (parts.Length == 2) value /= double.Parse(parts[1], CultureInfo.InvariantCulture);
            return value > 0 ? value : throw Bad(line, $"a length of {text} beats.");
        }

        double Frequency(Match m, int line, string text)
        {
            var semitone = Semitones[m.Groups["letter"].Value[0]] + m.Groups["accidental"].Value switch { "#" => 1, "b" => -1, _ => 0 };
            var midi = (int.Parse(m.Groups["octave"].Value, CultureInfo.InvariantCulture) + octave + 1) * 12 + semitone;
            if (midi is < 12 or > 120) throw Bad(line, $"\"{text}\" is out of hearing.");
            return MiddleAHertz * Math.Pow(2, (midi - MiddleA) / 12.0);
        }

        Baking.BakeException Bad(int line, string why) => new($"{origin}:{line}: {why}");
    }
}
