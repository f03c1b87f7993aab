using Lumbra.Engine;

namespace Lumbra.Game.economy;

/// <summary>One scratch card: a seal under a silver cover that peels off in six frames and then fades.</summary>
public sealed class ScratchObject : Behaviour
{
    const float FrameTime = 0.1f, FadeStep = 0.1f;
    const int FirstPeelFrame = 2, LastPeelFrame = 7;

    public SpriteView? silver, item;
    public BoxCollider? cover;
    public int itemNo, itemColor;
    public ScratchManager? manager;
    public bool animation, peeled;
    /// <summary>The seal under the cover was new to the collection when it was paid for.</summary>
    public bool fresh;
    public float timer;
    public int spritenum = FirstPeelFrame;

    /// <summary>A tap on the card.</summary>
    public void Tap() => manager?.Scratch(this);

    /// <summary>Dealt again: a new seal under a whole cover.</summary>
    public void Deal(int motif, int colour)
    {
        (itemNo, itemColor) = (motif, colour);
        peeled = false;
        if (silver is not null) silver.Alpha = 1;
        if (cover is not null) cover.Enabled = true;
    }

    protected override void Update()
    {
        if (item is not null) item.SpriteName = CollectionManager.SealName(itemNo, itemColor);
        if (silver is null) return;
        if (!animation)
        {
            silver.SpriteName = "s_seal_1";
            return;
        }
        timer += Time.DeltaTime;
        if (timer > FrameTime)
        {
            timer = 0;
            spritenum++;
        }
        if (spritenum <= LastPeelFrame)
        {
            silver.SpriteName = "s_seal_" + spritenum;
            return;
        }
        silver.SpriteName = "s_seal_" + LastPeelFrame;
        silver.Alpha -= FadeStep;
        if (silver.Alpha > 0) return;
        spritenum = FirstPeelFrame;
        animation = false;
        peeled = true;
        manager?.GetItem(itemNo, itemColor, fresh);
    }
}
