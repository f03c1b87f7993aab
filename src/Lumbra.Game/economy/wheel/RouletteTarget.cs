using System.Numerics;
using Lumbra.Engine;

namespace Lumbra.Game.economy;

/// <summary>One segment of the prize wheel: its coloured sector and its prize, which stays upright while the board turns.</summary>
public sealed class RouletteTarget : Behaviour
{
    public GameObject? itemObject;
    public SpriteView? itemSprite, frameSprite;
    public Label? itemNum;
    public Vector3 rot;
    /// <summary>The prize's own holder under <see cref="itemObject"/>, stretched back up on a tilted board.</summary>
    public GameObject? stand;
    public RouletteManager? wheel;

    protected override void Update()
    {
        if (itemObject is null) return;
        var e = itemObject.Transform.LocalEulerAngles;
        // Undo the turns of everything above, so the world angle is zero.
        var above = itemObject.Transform.Parent?.WorldRotationZ ?? 0f;
        itemObject.Transform.LocalEulerAngles = new Vector3(e.X, e.Y, -above);
        if (stand is not null && wheel is not null) stand.Transform.LocalScale = new Vector3(1f, 1f / wheel.CurrentLean, 1f);
    }
}
