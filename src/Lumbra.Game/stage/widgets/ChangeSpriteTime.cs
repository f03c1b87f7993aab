using Lumbra.Engine;

namespace Lumbra.Game.stage.widgets;

/// <summary>
/// An image that steps through a list of image names, one every <see cref="changeTime"/> seconds, round and round.
/// It leaves the image as the scene drew it until the first change, which shows the second name. Without a target
/// or names it does nothing.
/// </summary>
public sealed class ChangeSpriteTime : Behaviour
{
    public SpriteView? target;
    /// <summary>Seconds per image.</summary>
    public float changeTime = 1f;
    public List<string> spriteNameList = [];
    public float Timer;
    /// <summary>Index of the image shown.</summary>
    public int spriteNum;

    protected override void Update()
    {
        Timer += Lumbra.Engine.Time.DeltaTime;
        if (Timer < changeTime) return;
        Timer = 0f;
        if (spriteNameList.Count == 0) return;
        spriteNum = (spriteNum + 1) % spriteNameList.Count;
        if (IsAlive(target)) target!.SpriteName = spriteNameList[spriteNum];
    }
}
