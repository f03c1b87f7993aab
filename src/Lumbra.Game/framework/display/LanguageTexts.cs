using Lumbra.Engine;
using Lumbra.Game.shell;

namespace Lumbra.Game.framework.display;

/// <summary>
/// Puts the Japanese or the English text on a label. The choice follows the application manager's language test
/// (the button language when <see cref="button"/> is set); without a manager it is <see cref="defaultJp"/>.
/// A backslash followed by n in either text becomes a line break.
/// </summary>
public sealed class LabelLocalization : Behaviour
{
    public Label? label;
    public string jp = "";
    public string us = "";
    public bool button;
    public bool defaultJp;

    protected override void OnEnable() => Set();

    /// <summary>Applies the text now; the settings screen calls it on every one after the language changes.</summary>
    public void Set()
    {
        if (!IsAlive(label)) return;
        var japanese = MainManager.instance is { } manager ? manager.GetLanguageIsJapanese(button) : defaultJp;
        label!.Text = (japanese ? jp : us).Replace("\\n", "\n");
    }
}

/// <summary>Keeps a label on the text of the current text language; an empty text leaves the label as it is.</summary>
public sealed class LocalizeText : Behaviour
{
    /// <summary>Cleared when the texts are edited; nothing reads it.</summary>
    public bool set;
    public Label? targetLabel;
    public string jpString = "";
    public string usString = "";

    protected override void OnEnable() => Apply();
    protected override void Update() => Apply();

    void Apply()
    {
        if (!IsAlive(targetLabel)) targetLabel = GetComponent<Label>();
        if (targetLabel is null) return;
        var text = MainManager.Japanese(false) ? jpString : usString;
        if (!string.IsNullOrEmpty(text)) targetLabel.Text = text;
    }
}
