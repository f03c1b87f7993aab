using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.state;
using Special = Lumbra.Game.state.ORMAccessMst.SpecialStageNo;

namespace Lumbra.Game.cats;

/// <summary>How a locked icon tells at a glance how its dog is got: by its mark and the mark's tint.</summary>
public static class LockMark
{
    public const string Lock = "lock";

    static readonly Dictionary<Special, (string sprite, float scale, Color tint)> Marks = new()
    {
        [Special.Love] = ("add_life", 0.5f, Color.White),
        [Special.Badge] = ("event_badge", 0.7f, Color.White),
        [Special.StageContinue] = (Lock, 1f, new Color(0f, 0.4f, 1f)),
        [Special.StageStart] = (Lock, 1f, new Color(0f, 0.4f, 1f)),
        [Special.Mix] = (Lock, 1f, new Color(1f, 0.4f, 0f)),
        [Special.Purchase] = (Lock, 1f, new Color(0f, 1f, 0f)),
    };

    /// <summary>The mark of a dog not owned: its sprite, its size against its own and its tint; a plain lock otherwise.</summary>
    public static (string sprite, float scale, Color tint) For(Mst_Cat? master) =>
        master is not null && Marks.TryGetValue((Special)master.stage_no, out var mark) ? mark : (Lock, 1f, Color.White);

    /// <summary>Makes the icon a locked one: identity 0, full size, a black silhouette and its mark.</summary>
    public static void Apply(CatIcon icon, Mst_Cat? master)
    {
        icon.identityNo = 0;
        icon.Scale = 1f;
        if (icon.iconSprite is { } face) face.Color = Color.Black;
        if (icon.lockSprite is not { } mark) return;
        var (sprite, scale, tint) = For(master);
        mark.SpriteName = sprite;
        mark.MakePixelPerfect();
        mark.Transform.LocalScale = new Vector3(scale, scale, 1);
        mark.Color = tint;
        mark.GameObject.SetActive(true);
    }
}
