/*
 * Builds the objects of the mix window and its yard footer in code and stores them in the fields
 * of a CouplingCheckWindow, which later shows, hides and fills them. Make adds that component
 * first, links it with the dog list, and lays out the pair, the confirmation, the progress and,
 * through Birth, the newborn's scene inside the window's body. Footer then builds the small
 * counter outside the window. Buttons are tied to their handlers by method name, some on the list
 * and some on the component.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.economy;
using Lumbra.Game.kit;
using Lumbra.Game.shell;

namespace Lumbra.Game.cats;

/// <summary>
/// The mix window's layout: the pair with a heart between them; under it the confirmation's OK, or the gauge with
/// the time left, the shortening for diamonds and, once done, the birth button; the birth's newborn and parents;
/// and the small footer in the yard that shows the time left while a mix runs.
/// </summary>
public static class CouplingView
{
    /// <summary>
    /// Also the size of the box that Birth lays over the window.
    /// </summary>
    static readonly (float w, float h) Size = (440, 520);
    /// <summary>
    /// Heights within the window's body. ShortY and BottomY are equal because the shortening and
    /// the birth button share one place: Update never shows both at once.
    /// </summary>
    const float PairY = 90f, GaugeY = -110f, ShortY = -190f, BottomY = -190f;
    static readonly (float x, float y) FooterAt = (-176, -250);

    /// <summary>The two parents are drawn large: they are what the window is about.</summary>
    const float PairDog = 150f;

    public static CouplingCheckWindow Make(Node root, CatSelectWindow list, NameInputWindow? naming)
    {
        var holder = root.Child("Mix");
        var mix = holder.GameObject.AddComponent<CouplingCheckWindow>();
        mix.catSelectWindow = list;
        mix.babyCatNameInputWindow = naming;
        // The link goes both ways: the list reaches the window through this field, and the
        // component's Update does nothing until it has the list.
        list.couplingCheckWindow = mix;
        var window = Kit.Window(holder, new("本当にミックスしますか？", "Are you sure?"), Size, body =>
        {
            var pair = body.Child("Pair", (0, PairY));
            mix.catObject = pair.GameObject;
            // The heart stays while the pair makes way for the newborn: it beats the birth in.
            mix.heartSprite = body.Sprite("heart_full", (0, PairY + 10), (60, 60));
            mix.heartObject = mix.heartSprite.GameObject;
            mix.heartBreathMove = Breathing(mix.heartObject);
            mix.iconLeftSprite = YardParts.Dog(pair, (-120, 24), PairDog);
            mix.iconRightSprite = YardParts.Dog(pair, (120, 24), PairDog);
            mix.catLeftNameLabel = YardParts.Value(pair, (-120, -66), (170, 28), 20);
            mix.catRightNameLabel = YardParts.Value(pair, (120, -66), (170, 28), 20);

            // This group sits at BottomY, so positions inside it are relative to that. The label's
            // GaugeY - BottomY is -110 + 190 = 80, which puts it at -110 in the body, level with
            // the gauge.
            var text = body.Child("Confirm", (0, BottomY));
            // Where the progress has its gauge, the confirmation says what the mix asks of the pair.
            text.Label(new("2匹は12時間おでかけします", "Both dogs leave the yard for 12 hours."), (0, GaugeY - BottomY), (390, 30), fontSize: 20);
            // The press goes to the list, which starts the mix, not to this window's component.
            text.Button(Tone.Confirm, new("ミックスする", "Mix"), size: (220, 64)).Sends(list, nameof(CatSelectWindow.StartCoupling));
            mix.textObject = text.GameObject;

            // Without an offset of its own, this group lets its children use the body's heights
            // directly.
            var progress = body.Child("Progress");
            mix.parameterObject = progress.GameObject;
            mix.gaugeSprite = YardParts.Gauge(progress, (0, GaugeY), 340, 34);
            mix.restTimeLabel = progress.Label("", (0, GaugeY), (320, 30), TextLook.OnColour, 22);
            // The time is written at the gauge's own position, so its depth has to bring it in
            // front.
            mix.restTimeLabel.Depth = 3;
            var shorten = progress.Child("Shorten", (0, ShortY));
            mix.buyShortObject = shorten.GameObject;
            mix.buyShortTitleLabel = shorten.Label(new("時間短縮", "Time\ncrunch"), (-110, 0), (130, 56), fontSize: 20);
            // The caption stays empty because the diamond and the price label are laid over the
            // button; Update writes the price.
            var buy = shorten.Button(Tone.Gold, "", (70, 0), (180, 60)).Sends(mix, nameof(CouplingCheckWindow.BuyShort));
            // The press reaches BuyShort, which opens the buy dialog through this component; its
            // own onClickFlag is therefore off.
            mix.buyShortButton = buy.GameObject.AddComponent<BuyDiamondButton>();
            mix.buyShortButton.onClickFlag = false;
            new Node(buy.GameObject).Sprite("diamond", (-44, 2), (34, 34)).Depth = 2;
            mix.buyShortButtonLabel = YardParts.Value(buy.GameObject, (20, 2), (90, 34), 24, TextLook.OnColour);
            mix.buyShortButtonLabel.Depth = 2;
            mix.nextObject = progress.Button(Tone.Play, new("うまれるよ！", "Born!"), (0, BottomY), (240, 64))
                .Sends(list, nameof(CatSelectWindow.FinishCoupling)).GameObject;

            Birth(body, mix);
        });
        // Set last; until then Open returns at once and Update goes no further than the footer.
        mix.window = window;
        Footer(root, mix);
        return mix;
    }

    static void Birth(Node body, CouplingCheckWindow mix)
    {
        // The newborn starts at height 40; BornBaby later lifts this same object to 200.
        var baby = body.Child("Newborn", (0, 40));
        mix.babyIconSprite = YardParts.Dog(baby, (0, 0), 150);
        mix.flutteringParticle = Fluttering(baby);
        // Hidden once its picture and hearts are in place; BabyScaleTween switches the whole group
        // on.
        mix.babyCatObject = YardParts.Hidden(baby);
        (GameObject, SpriteView, Label) Parent(float x)
        {
            // This place is the parent's home: the component's Start records it, and the birth
            // slides the parent back to it.
            var side = body.Child("After parent", (x, 20));
            var picture = YardParts.Dog(side, (0, 0), 110);
            var name = YardParts.Value(side, (0, -70), (150, 26), 18);
            return (YardParts.Hidden(side), picture, name);
        }
        (mix.afterLeftCatObject, mix.afterLeftSprite, mix.afterLeftNameLabel) = Parent(-130);
        (mix.afterRightCatObject, mix.afterRightSprite, mix.afterRightNameLabel) = Parent(130);
        // Empty until StartBabyAnimation writes whether a new kind or an infant was born;
        // SetFinishButton then shows it.
        mix.bornLabel = YardParts.Hidden(body.Label("", (0, -110), (380, 40), fontSize: 26));
        mix.finishButtonObject = YardParts.Hidden(body.Button(Tone.Confirm, "OK", (0, BottomY), (200, 64))
            .Sends(mix, nameof(CouplingCheckWindow.BornBaby)).GameObject);
        // A box collider over the whole window area with no picture. StartBabyAnimation switches
        // it on, and the next Open switches it off.
        var filter = body.Child("Filter");
        filter.GameObject.AddComponent<BoxCollider>().Size = new Vector2(Size.w, Size.h);
        mix.fillterObject = YardParts.Hidden(filter);
    }

    const float BreathTime = 1.6f, BreathScale = 1.12f;

    // The heart between the pair breathes slowly while the window waits.
    static Animator Breathing(GameObject heart)
    {
        var animator = heart.AddComponent<Animator>();
        // The scale goes from 1 to 1.12 at 0.8 seconds and back to 1 at 1.6; equal first and last
        // keys let the loop repeat without a jump.
        var clip = new AnimationClip(BreathTime, loop: true).Scale("",
            (0f, Vector3.One), (BreathTime / 2, new Vector3(BreathScale, BreathScale, 1)), (BreathTime, Vector3.One));
        animator.AddState("Breath", clip);
        return animator;
    }

    // Small hearts drift down round the newborn.
    static ParticleSystem Fluttering(Node baby)
    {
        var fx = baby.Child("Fluttering").GameObject.AddComponent<ParticleSystem>();
        fx.SpriteName = "heart_full";
        fx.Shape = ParticleShape.Circle;
        fx.Radius = 90f;
        // Five hearts a second living 1.2 to 1.8 seconds make about 6 to 9 at a time, which stays
        // under the limit of 12.
        fx.EmissionRate = 5f;
        fx.MaxParticles = 12;
        fx.StartLifetime = new FloatRange(1.2f, 1.8f);
        fx.StartSpeed = new FloatRange(10f, 30f);
        fx.StartSize = new FloatRange(12f, 20f);
        fx.StartRotation = new FloatRange(-30f, 30f);
        fx.Gravity = 40f;
        // Each heart fades to transparent over its life instead of vanishing suddenly.
        fx.ColorOverLifeTo = Color.White with { A = 0 };
        fx.Depth = 4;
        return fx;
    }

    static void Footer(Node root, CouplingCheckWindow mix)
    {
        // Hung on the root and not in the window's body, so it can show while the window is
        // closed.
        var footer = YardParts.OverYard(root.Child("Mix footer", FooterAt));
        footer.Sprite("counter_pill", size: (120, 40));
        // The mark and the time share the middle of the pill; Update lets only one of them be
        // seen.
        mix.babyIconSpriteFooter = footer.Sprite("baby_mark", (0, 2), (32, 32)).GameObject;
        mix.restTimeLabelFooter = YardParts.Value(footer, (0, 0), (110, 30), 20);
        // Starts hidden; Update shows it when the list's CheckCoupling holds and no visit is under
        // way.
        mix.babyFooterObject = YardParts.Hidden(footer);
    }
}
