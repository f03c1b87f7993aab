using Lumbra.Engine;
using Lumbra.Game.state;

namespace Lumbra.Game.races.partyevent;

/// <summary>
/// A race entry that stays locked until the player has a result on at least one stage: grey and deaf to taps,
/// or hidden when <see cref="hidenButton"/> is set.
/// </summary>
public sealed class NewPartyBattleButton : Behaviour
{
    public const string BattlePlayKey = "BattlePlay";
    static readonly Color Locked = new(0.5f, 0.5f, 0.5f);

    public SpriteView? newLogo, button;
    public BoxCollider? colider;
    public bool hidenButton;

    protected override void Start()
    {
        _ = Prefs.GetInt(BattlePlayKey, 0);
        if ((SaveData.instance?.data.stageStars.Count ?? 0) > 0) return;
        if (hidenButton)
        {
            GameObject.SetActive(false);
            return;
        }
        if (button is not null) button.Color = Locked;
        if (colider is not null) colider.Enabled = false;
    }

    public void Open() => Prefs.SetInt(BattlePlayKey, 1);
}
