using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.challenge.card;
using Lumbra.Game.kit;

namespace Lumbra.Game.challenge.run;

/// <summary>
/// The mountain behind the card. The climber walks up its path a step for every sheet of the run, so the climb
/// shows at a glance; past the summit's sheet it waits at the flag.
/// </summary>
public sealed class ChallengeBackdrop : Behaviour
{
    /// <summary>The path's bends from the foot to the summit, in screen units.</summary>
    static readonly Vector2[] Path = [new(-150, -330), new(60, -250), new(-40, -120), new(70, 20), new(-30, 150), new(0, 300)];

    /// <summary>The sheet at which the climber reaches the summit.</summary>
    public const int SummitSheet = 100;

    const float Ease = 4f;

    public ChallengeBlockManager? challengeCard;
    public GameObject? climber;
    float shown = -1;

    public static ChallengeBackdrop Make(Node root)
    {
        var node = root.Child("Backdrop");
        node.Sprite("bg_challenge", size: (480, 800));
        var backdrop = node.GameObject.AddComponent<ChallengeBackdrop>();
        var climber = node.Sprite("challenge_climber", (Path[0].X, Path[0].Y));
        backdrop.climber = climber.GameObject;
        return backdrop;
    }

    /// <summary>Where on the path a sheet stands: 0 at the foot, 1 at the summit.</summary>
    public static Vector2 At(float progress)
    {
        var along = Math.Clamp(progress, 0, 1) * (Path.Length - 1);
        var leg = Math.Min((int)along, Path.Length - 2);
        return Vector2.Lerp(Path[leg], Path[leg + 1], along - leg);
    }

    protected override void Update()
    {
        if (climber is null || challengeCard is null) return;
        var target = Math.Min(challengeCard.sheetNo, SummitSheet) / (float)SummitSheet;
        shown = shown < 0 ? target : shown + (target - shown) * Math.Min(1, Ease * Time.DeltaTime);
        var at = At(shown);
        climber.Transform.LocalPosition = new Vector3(at.X, at.Y, 0);
    }
}
