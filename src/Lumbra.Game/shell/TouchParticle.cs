using System.Numerics;
using Lumbra.Engine;

namespace Lumbra.Game.shell;

/// <summary>
/// The touch trail of the main map: a marker and a burst where a finger goes down, then while it is held and
/// moved, bursts from a ring of 20 particle copies along its path.
/// </summary>
public sealed class TouchParticle : Behaviour
{
    public const int ParticleMax = 20;
    const string MapScene = "StageSelect000";
    const float MarkerAlpha = 0.75f;

    public Camera? touchCamera;
    public GameObject? activeFalse;
    public GameObject? move;
    public SpriteView? sprite;
    public TweenScale? tweenScale;
    public ParticleSystem? particle;
    public ParticleSystem? particleBase;
    public List<ParticleSystem> particleList = [];
    public Vector3 touchPos;
    public bool touchFlag;
    public bool touchDownFlag;
    public float timer;
    public float particleChangeTime;
    public int index;
    public Touch touch;

    protected override void Start()
    {
        particleList.Clear();
        if (particleBase is null) return;
        particleBase.GameObject.SetActive(true);
        particleBase.GameObject.Name = "Particle_0";
        particleList.Add(particleBase);
        particleChangeTime = particleBase.StartLifetime.Max / ParticleMax;
        var t = particleBase.Transform;
        for (var i = 1; i < ParticleMax; i++)
        {
            var copy = Instantiate(particleBase, t.Parent);
            copy.GameObject.Name = "Particle_" + i;
            copy.Transform.LocalPosition = t.LocalPosition;
            copy.Transform.LocalScale = t.LocalScale;
            copy.Transform.LocalEulerAngles = t.LocalEulerAngles;
            particleList.Add(copy);
        }
    }

    protected override void Update()
    {
        if (Runtime.Current.Scenes.ActiveScene.Name != MapScene) return;
        touchFlag = touchDownFlag = false;
        if (Input.TouchCount > 0)
        {
            touch = Input.GetTouch(0);
            touchFlag = true;
            touchPos = new Vector3(touch.Position, 0);
            touchDownFlag = Input.TouchCount == 1 && touch.Phase == TouchPhase.Began;
        }
        if (!touchFlag && !touchDownFlag)
        {
            activeFalse?.SetActive(AnyPlaying());
            return;
        }
        var world = touchCamera?.ScreenToWorldPoint(touchPos) ?? touchPos;
        world.Z = 0;
        if (touchDownFlag) Down(world);
        if (touchFlag) Trail(world);
    }

    void Down(Vector3 at)
    {
        if (move is not null) move.Transform.Position = at;
        activeFalse?.SetActive(true);
        if (sprite is not null) sprite.Alpha = MarkerAlpha;
        tweenScale?.ResetToBeginning();
        tweenScale?.PlayForward();
        particle?.Clear();
        particle?.Play();
    }

    void Trail(Vector3 at)
    {
        if (particle is null || particleList.Count == 0 || particle.Time < particle.StartLifetime.Max / 2) return;
        timer += Time.DeltaTime;
        if (timer < particleChangeTime) return;
        timer = 0f;
        var slot = particleList[index];
        slot.Transform.Position = at;
        slot.Clear();
        slot.Play();
        index = (index + 1) % particleList.Count;
    }

    bool AnyPlaying()
    {
        if (particle is { IsPlaying: true }) return true;
        foreach (var p in particleList)
            if (p.IsPlaying) return true;
        return false;
    }

    /// <summary>Called when the marker's scale tween ends: the marker fades out.</summary>
    public void EndTween()
    {
        if (sprite is not null) sprite.Alpha = 0f;
    }
}
