using Lumbra.Engine;

namespace Lumbra.Game.framework.display;

/// <summary>Takes the characters that the server's forms cannot carry out of what the player types.</summary>
public sealed class InputCheckIllegal : Behaviour
{
    public static readonly List<char> IllegalList = ['&', '_'];

    /// <summary>Bound in a scene to an input field's change: filters the field being edited and sets its text back.</summary>
    public void CheckIllegal()
    {
        var field = InputField.Current;
        if (field is null) return;
        var value = field.Value;
        field.Value = CheckIllegalReflect(ref value);
    }

    /// <summary>The text without the illegal characters, also written back into the argument; empty stays empty.</summary>
    public static string CheckIllegalReflect(ref string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var kept = new System.Text.StringBuilder(text.Length);
        foreach (var c in text)
            if (!IllegalList.Contains(c)) kept.Append(c);
        text = kept.ToString();
        return text;
    }
}
