using Lumbra.Engine;

namespace Lumbra.Game.stage.widgets;

/// <summary>Folds a continue offer away so the screen behind shows through, and brings it back.</summary>
public sealed class ContinueFilter : Behaviour
{
    const float SeeThrough = 0.01f;

    public GameObject? window, timer, checkLabel;
    public Panel? panel;

    public void Hidden() => Show(folded: true);

    public void OnClick() => Show(folded: false);

    void Show(bool folded)
    {
        checkLabel?.SetActive(folded);
        timer?.SetActive(!folded);
        window?.SetActive(!folded);
        if (panel is not null) panel.Alpha = folded ? SeeThrough : 1;
    }
}
