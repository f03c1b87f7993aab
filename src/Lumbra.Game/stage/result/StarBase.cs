using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.state;

namespace Lumbra.Game.stage.result;

/// <summary>
/// One star of a result, or a copy of a new star that flies to the level meter. Its tweens are prepared while it
/// is hidden and play once it is shown.
/// </summary>
public sealed class StarBase : Behaviour
{
    public const float defaultScale = 0.44f;
    public const float defaultScaleCenter = 0.52f;
    const float GrowTime = 1.2f, FlightTime = 0.75f, TurnTime = 0.3f, ShrinkTime = 1.5f, Turn = 720f;
    const string HardStar = "result_star_3";

    public SpriteView? star;
    public StarManager? starManager;
    public GameObject? scaleObject, rotateObject, moveTarget, onCompleteTarget;
    public string onComplete = "";
    public ParticleSystem? bonusParticle, heartParticle, Starparticle;
    /// <summary>The look of the star particles in the hard world; its colour tints them.</summary>
    public Material? hardMaterial;
    public bool last;
    public bool newStar;

    bool Completes => last && IsAlive(onCompleteTarget) && onComplete.Length > 0;

    protected override void Start()
    {
        if (WorldManager.worldMode != WorldManager.Mode.Difficult) return;
        if (star is not null) star.SpriteName = HardStar;
        if (Starparticle is not null && hardMaterial is not null) Starparticle.StartColor = hardMaterial.Color;
    }

    /// <summary>The result star grows in with a bounce; the last one tells its target when it has landed.</summary>
    public void PrepareGrow(bool centre)
    {
        if (star is null) return;
        var size = centre ? defaultScaleCenter : defaultScale;
        var grow = Tween.ScaleTo(star.GameObject, new Vector3(size, size, 1f), GrowTime).Local().Ease(EaseType.EaseOutBounce);
        if (Completes) grow.OnComplete(onCompleteTarget!, onComplete);
    }

    /// <summary>The new star flies from its place to the level meter.</summary>
    public void PrepareFlight()
    {
        if (!IsAlive(moveTarget) || starManager is null) return;
        var to = moveTarget!.Transform.LocalPosition - starManager.Transform.LocalPosition;
        Tween.MoveLocal(GameObject, new Vector3(to.X, to.Y, Transform.LocalPosition.Z), FlightTime)
            .Ease(EaseType.EaseInOutCubic).OnComplete(FlightEnd);
    }

    void FlightEnd()
    {
        bonusParticle?.GameObject.SetActive(false);
        if (IsAlive(rotateObject))
        {
            var turn = Tween.RotateTo(rotateObject!, Turn, TurnTime);
            if (Completes)
            {
                turn.OnComplete(onCompleteTarget!, onComplete);
                if (heartParticle is not null)
                {
                    heartParticle.GameObject.SetActive(true);
                    heartParticle.Play();
                }
            }
        }
        if (IsAlive(scaleObject)) Tween.ScaleTo(scaleObject!, Vector3.Zero, ShrinkTime);
    }
}
