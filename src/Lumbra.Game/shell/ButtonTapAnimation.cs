/*
 * Plays a button's squash and return by swapping controllers on one animator. OnPress and
 * OnDragStart both lead to DownAnimation or TapAnimation, and tapEnable, true from a press until
 * its release, makes the two alternate. Awake has to run first, since both methods do nothing
 * until the animator and the two controllers are set.
 */
using Lumbra.Engine;

namespace Lumbra.Game.shell;

/// <summary>
/// A button's press animation through its animator: the press controller while held, the tap controller when
/// released or dragged off. A release without a press plays nothing.
/// </summary>
public sealed class ButtonTapAnimation : Behaviour
{
    public const string TapResource = "Anime/ButtonTapAnimation";
    public const string DownResource = "Anime/ButtonDownAnimation";

    public bool set;
    public Animator? anim;
    public AnimatorController? downAnim;
    public AnimatorController? tapAnim;
    public bool tapEnable;

    /// <summary>The two shared controllers: a squash while held, a springy return on release.</summary>
    public static void RegisterResources()
    {
        // Registers only when absent, so later buttons share the first one's controllers. This
        // clip starts at scale 0.9, where the press clip ends, so a release after a full press
        // does not jump.
        if (Resources.Load<AnimatorController>(TapResource) is null)
            Resources.Register(TapResource, new AnimatorController().AddState("Tap",
                new AnimationClip(0.2f).Scale("", (0f, 0.9f), (0.1f, 1.06f), (0.2f, 1f))));
        if (Resources.Load<AnimatorController>(DownResource) is null)
            Resources.Register(DownResource, new AnimatorController().AddState("Down",
                new AnimationClip(0.08f).Scale("", (0f, 1f), (0.08f, 0.9f))));
    }

    protected override void Awake()
    {
        set = false;
        Transform.LocalScale = System.Numerics.Vector3.One;
        anim = GetComponent<Animator>() ?? GameObject.AddComponent<Animator>();
        // Must come before the two loads; otherwise the first button could find no controllers and
        // would never animate.
        RegisterResources();
        tapAnim = Resources.Load<AnimatorController>(TapResource);
        downAnim = Resources.Load<AnimatorController>(DownResource);
    }

    protected override void OnEnable()
    {
        if (anim is not null) anim.Controller = null;
    }

    public void OnPress(bool down)
    {
        if (down) DownAnimation();
        else TapAnimation();
    }

    /// <summary>
    /// A drag ends the press here, so the release that follows finds tapEnable false and does not
    /// play the return twice.
    /// </summary>
    public void OnDragStart() => TapAnimation();

    public void DownAnimation()
    {
        if (anim is null || downAnim is null || tapAnim is null || tapEnable) return;
        anim.Controller = null;
        anim.Controller = downAnim;
        tapEnable = true;
    }

    public void TapAnimation()
    {
        if (anim is null || downAnim is null || tapAnim is null || !tapEnable) return;
        anim.Controller = null;
        anim.Controller = tapAnim;
        tapEnable = false;
    }
}
