/*
 * Place builds the object tree and hands its pieces to the component, and Start later grows the
 * single base burst into the ring. From then on Update reads the first touch each frame, calls
 * Down on a fresh press and Trail while a finger is held, and without a touch hides the shown
 * subtree once its bursts have ended. Down and Trail are linked through the press burst, whose
 * running time decides when the trail may begin. The component sits on the parent of the subtree
 * it hides, so Update still runs to show it again.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;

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
    /// <summary>
    /// Seconds between two trail bursts, set in Start from the base burst's longest lifetime.
    /// </summary>
    public float particleChangeTime;
    /// <summary>
    /// Ring slot the next trail burst uses; it carries over from one touch to the next, as does the
    /// timer.
    /// </summary>
    public int index;
    public Touch touch;

    protected override void Start()
    {
        particleList.Clear();
        if (particleBase is null) return;
        particleBase.GameObject.SetActive(true);
        particleBase.GameObject.Name = "Particle_0";
        particleList.Add(particleBase);
        // One trip round the ring lasts one longest lifetime, so a slot comes up again only when
        // its earlier particles have run out: 0.6 s / 20 gives a burst every 0.03 s.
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
            // Only a lone finger counts as a press, so a second finger landing does not restart
            // the marker, while touchFlag still lets the trail go on.
            touchDownFlag = Input.TouchCount == 1 && touch.Phase == TouchPhase.Began;
        }
        if (!touchFlag && !touchDownFlag)
        {
            // The subtree holds the bursts too, so it stays active until the last has finished;
            // hiding it on release would cut them off.
            activeFalse?.SetActive(AnyPlaying());
            return;
        }
        // Without a camera the screen position itself serves as the world position.
        var world = touchCamera?.ScreenToWorldPoint(touchPos) ?? touchPos;
        world.Z = 0;
        if (touchDownFlag) Down(world);
        if (touchFlag) Trail(world);
    }

    void Down(Vector3 at)
    {
        if (move is not null) move.Transform.Position = at;
        // The subtree may have been hidden since the last touch, so it is activated before the
        // tween and burst inside it start.
        activeFalse?.SetActive(true);
        if (sprite is not null) sprite.Alpha = MarkerAlpha;
        tweenScale?.ResetToBeginning();
        tweenScale?.PlayForward();
        particle?.Clear();
        particle?.Play();
    }

    void Trail(Vector3 at)
    {
        // The trail waits until the press burst has run for half its longest lifetime, 0.3 s with
        // the values from Place. The empty-ring test also protects the index and the modulo below.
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
        // The alpha drops to zero in one step; the next press sets it back to MarkerAlpha.
        if (sprite is not null) sprite.Alpha = 0f;
    }

    const string Spark = "fx_sparkle";
    static readonly Color Glow = Color.FromHex("#fff3a8");
    /// <summary>Over the map and its buttons, under every window.</summary>
    const int TrailDepth = Look.WindowDepth - 100;
    const float MarkerSize = 44f;
    const float MarkerGrowTime = 0.3f;

    /// <summary>
    /// The map's touch trail: a glowing marker that grows and fades where a finger goes down, a burst there, and a
    /// ring of small bursts along the path of a held finger. It takes no touches itself.
    /// </summary>
    public static TouchParticle Place(Node root, Camera camera)
    {
        Node trail = root.Child("Touch trail");
        trail.GameObject.AddComponent<Panel>().Depth = TrailDepth;
        var shown = trail.Child("Shown");
        var move = shown.Child("Marker");
        var marker = move.Sprite(Spark, size: (MarkerSize, MarkerSize));
        marker.Color = Glow;
        marker.Alpha = 0f;
        var grow = move.GameObject.AddComponent<TweenScale>();
        grow.From = new Vector3(0.5f);
        // With a 44-unit marker the tween runs from 22 to about 70 units across.
        grow.To = new Vector3(1.6f);
        grow.Duration = MarkerGrowTime;
        grow.Enabled = false;
        var touch = trail.GameObject.AddComponent<TouchParticle>();
        // The message finds EndTween by name, so its target must be the object that carries the
        // TouchParticle.
        grow.OnFinished.Add(new MessageTarget(trail.GameObject, nameof(EndTween)));
        touch.touchCamera = camera;
        touch.activeFalse = shown.GameObject;
        touch.move = move.GameObject;
        touch.sprite = marker;
        touch.tweenScale = grow;
        touch.particle = Burst(shown, "Press burst", count: 12, speed: (50f, 120f), size: (8f, 14f));
        // Start returns early without this base and leaves the ring empty, which turns the trail
        // off but keeps the press marker and burst.
        touch.particleBase = Burst(shown, "Particle_0", count: 5, speed: (20f, 60f), size: (5f, 10f));
        shown.GameObject.SetActive(false);
        return touch;
    }

    static ParticleSystem Burst(Node parent, string name, int count, (float min, float max) speed, (float min, float max) size)
    {
        var fx = parent.Child(name).GameObject.AddComponent<ParticleSystem>();
        fx.SpriteName = Spark;
        fx.PlayOnAwake = false;
        fx.Looping = false;
        fx.Duration = 0.6f;
        // Nothing is emitted over time; the particles come from the one burst at time zero, and
        // MaxParticles is sized to exactly that burst.
        fx.EmissionRate = 0f;
        fx.Bursts.Add(new Burst(0f, count));
        fx.MaxParticles = count;
        // The maximum also sets the trail's timing: Start derives the burst interval from it and
        // Trail its opening delay.
        fx.StartLifetime = new FloatRange(0.3f, 0.6f);
        fx.StartSpeed = new FloatRange(speed.min, speed.max);
        fx.StartSize = new FloatRange(size.min, size.max);
        fx.StartRotation = new FloatRange(-180f, 180f);
        fx.Shape = ParticleShape.Circle;
        fx.Radius = 4f;
        fx.StartColor = Glow;
        fx.ColorOverLifeTo = Color.White with { A = 0 };
        fx.SimulationSpace = SimulationSpace.World;
        return fx;
    }
}
