using Lumbra.Engine;

namespace Lumbra.Game.races.partyevent;

/// <summary>Shows a list of sprites one after another at a fixed pace; the first change shows the second name.</summary>
public sealed class NewPartyBattleChangeSpriteTime : Behaviour
{
    public SpriteView? target;
    public float changeTime = 0.5f;
    public List<string> spriteNameList = [];
    public float Timer_;
    public int spriteNum;

    protected override void Update()
    {
        Timer_ += Time.DeltaTime;
        if (Timer_ < changeTime || spriteNameList.Count == 0) return;
        Timer_ = 0;
        spriteNum = (spriteNum + 1) % spriteNameList.Count;
        if (target is not null) target.SpriteName = spriteNameList[spriteNum];
    }
}
