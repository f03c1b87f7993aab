using System.Globalization;

namespace Lumbra.Engine;

/// <summary>
/// The text of an input field and its caret. The caret moves and deletes by whole characters as the player sees
/// them (a surrogate pair or a letter with its marks is one), and the limit counts them the same way.
/// </summary>
public sealed class TextBuffer
{
    string text = "";

    public string Text
    {
        get => text;
        set
        {
            var clean = Clean(value ?? "");
            text = Limit > 0 ? Clip(clean, Limit) : clean;
            Caret = text.Length;
        }
    }

    /// <summary>The caret as an index into <see cref="Text"/>, always between two whole characters.</summary>
    public int Caret { get; private set; }

    /// <summary>The most characters the text may hold; 0 for no limit.</summary>
    public int Limit { get; set; }

    public int Length => new StringInfo(text).LengthInTextElements;

    /// <summary>Puts typed or pasted text at the caret, as much of it as the limit leaves room for.</summary>
    public bool Insert(string typed)
    {
        typed = Clean(typed);
        if (typed.Length == 0) return false;
        if (Limit > 0) typed = Clip(typed, Limit - Length);
        if (typed.Length == 0) return false;
        text = text.Insert(Caret, typed);
        Caret += typed.Length;
        return true;
    }

    public bool Backspace()
    {
        if (Caret == 0) return false;
        var start = Previous(Caret);
        text = text.Remove(start, Caret - start);
        Caret = start;
        return true;
    }

    public bool Delete()
    {
        if (Caret >= text.Length) return false;
        text = text.Remove(Caret, Next(Caret) - Caret);
        return true;
    }

    public void Left() => Caret = Previous(Caret);
    public void Right() => Caret = Next(Caret);
    public void Home() => Caret = 0;
    public void End() => Caret = text.Length;

    /// <summary>Puts the caret at the whole character nearest to an index (from a click on the text).</summary>
    public void MoveTo(int index)
    {
        index = Math.Clamp(index, 0, text.Length);
        var at = 0;
        while (at < index && Next(at) <= index) at = Next(at);
        Caret = at;
    }

    int Next(int index) => index >= text.Length ? text.Length : index + StringInfo.GetNextTextElementLength(text, index);

    int Previous(int index)
    {
        var at = 0;
        while (at < index)
        {
            var next = Next(at);
            if (next >= index) return at;
            at = next;
        }
        return 0;
    }

    /// <summary>Line breaks, tabs and other control characters are not text a field takes.</summary>
    static string Clean(string s)
    {
        foreach (var c in s)
            if (char.IsControl(c)) return string.Concat(s.Where(ch => !char.IsControl(ch)));
        return s;
    }

    /// <summary>The first characters of a text, as many as there is room for.</summary>
    static string Clip(string s, int room)
    {
        if (room <= 0) return "";
        var info = new StringInfo(s);
        return info.LengthInTextElements <= room ? s : info.SubstringByTextElements(0, room);
    }
}
