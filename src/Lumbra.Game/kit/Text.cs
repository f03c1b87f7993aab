using Lumbra.Game.shell;

namespace Lumbra.Game.kit;

/// <summary>A text in both languages; the language setting picks which one shows.</summary>
public readonly record struct Text(string Japanese, string English)
{
    /// <summary>The text in the text language.</summary>
    public string Current => MainManager.Japanese(false) ? Japanese : English;

    /// <summary>The text in the button language, for captions.</summary>
    public string ForButton => MainManager.Japanese(true) ? Japanese : English;

    public bool IsEmpty => Japanese.Length == 0 && English.Length == 0;

    /// <summary>A text that reads the same in both languages, such as a number or "OK".</summary>
    public static implicit operator Text(string both) => new(both, both);

    public override string ToString() => Current;
}
