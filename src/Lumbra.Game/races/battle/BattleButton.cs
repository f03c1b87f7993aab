using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.races.battle;

/// <summary>
/// The map's battle entry: until the player has a stage star it is hidden (when so set) or greyed with its
/// collider off; a tap notes that the battle was opened.
/// </summary>
public sealed class BattleButton : Behaviour
{
    public const string OpenedKey = "BattlePlay";
    static readonly Color Grey = new(0.55f, 0.55f, 0.55f, 1);

    public GameObject? newLogo;
    public SpriteView? button;
    public BoxCollider? colider;
    public bool hidenButton;

    /// <summary>Puts the entry's behaviour on a map entry made of a sprite, a collider and a tap.</summary>
    public static BattleButton Attach(Node entry)
    {
        var go = entry.GameObject.GetComponentInChildren<BoxCollider>()!.GameObject;
        var battle = go.AddComponent<BattleButton>();
        battle.button = go.GetComponentInChildren<SpriteView>();
        battle.colider = go.GetComponent<BoxCollider>();
        go.GetComponent<TouchMessage>()?.sendObjects.Add(new TouchMessage.SendObject(go, nameof(Open), ""));
        return battle;
    }

    protected override void Start()
    {
        if (WorldManager.GetStageStarsCount(WorldManager.Mode.Normal) > 0) return;
        if (hidenButton)
        {
            GameObject.SetActive(false);
            return;
        }
        if (button is not null) button.Color = Grey;
        if (colider is not null) colider.Enabled = false;
    }

    public void Open() => Prefs.SetInt(OpenedKey, 1);
}
