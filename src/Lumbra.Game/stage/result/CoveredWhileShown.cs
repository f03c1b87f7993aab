using Lumbra.Engine;

namespace Lumbra.Game.stage.result;

/// <summary>
/// A row of advert icons that stands over other parts of the screen (the top bar's missions, the skill buttons):
/// while the row shows with any icon in it, those parts are put away, and they come back as they were when the
/// row goes. A part that was already hidden stays hidden.
/// </summary>
public sealed class CoveredWhileShown : Behaviour
{
    public List<GameObject?> icons = [];
    public List<GameObject?> covered = [];
    readonly List<GameObject> hidden = [];

    protected override void OnEnable() => Cover();

    protected override void Update() => Cover();

    protected override void OnDisable() => Uncover();

    void Cover()
    {
        var any = icons.Any(i => i is { IsDestroyed: false, ActiveSelf: true });
        if (!any)
        {
            Uncover();
            return;
        }
        foreach (var part in covered)
        {
            if (part is not { IsDestroyed: false, ActiveSelf: true }) continue;
            part.SetActive(false);
            hidden.Add(part);
        }
    }

    void Uncover()
    {
        foreach (var part in hidden)
            if (!part.IsDestroyed) part.SetActive(true);
        hidden.Clear();
    }
}
