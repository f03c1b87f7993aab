using Lumbra.Engine;
using Lumbra.Game.state;

namespace Lumbra.Game.shell;

/// <summary>
/// The level number and a bar of the stars toward the next level. On a result it fills with the new stars over
/// <see cref="RatioFrame"/> frames, wraps into the next level with a burst, and then calls the screen back.
/// </summary>
public sealed class LevelMeter : Behaviour
{
    public const int RatioFrame = 45;

    public Label? levelNumLabel, levelMaxLabel;
    public SpriteView? levelMeter;
    public ParticleSystem? heartParticle;
    public Kest.CallMethod? callMethod;
    public bool notStart;
    public bool maxStart;
    public int haveStar = -1, haveStarPlus = -1, needStar = -1;
    public float ratio, ratioPlus, ratioSpeed;

    static SaveData? State => SaveData.instance;

    protected override void Start()
    {
        if (HeaderLinks.Current.Visiting()) GameObject.SetActive(false);
        if (!notStart) Init();
    }

    public void Init()
    {
        if (State is not { } s) return;
        Shown.Set(levelNumLabel, Shown.Number(s.data.level));
        ratio = 0f;
        maxStart = s.levelMax;
        if (s.levelMax)
        {
            Fill(1f);
            Shown.Set(levelMaxLabel, "MAX");
        }
        else if (s.currentLevel is { } current && s.nextLevel is { } next)
        {
            haveStar = WorldManager.getStageStarsNumAll() - current.star;
            haveStarPlus = haveStar;
            needStar = next.star - current.star;
            if (needStar > 0) ratio = (float)haveStar / needStar;
            Fill(ratio);
            Shown.Set(levelMaxLabel, "");
        }
        ratioPlus = ratio;
    }

    /// <summary>Fills in the new stars; at the top level it only shows "MAX" and calls back.</summary>
    public void AddHaveStar(int add)
    {
        if (maxStart)
        {
            LevelMaxCheck();
            return;
        }
        haveStarPlus += add;
        if (needStar <= 0) return;
        ratioPlus = (float)haveStarPlus / needStar;
        ratioSpeed = (ratioPlus - ratio) / RatioFrame;
    }

    public bool LevelMaxCheck()
    {
        if (State is not { levelMax: true }) return false;
        Fill(1f);
        Shown.Set(levelMaxLabel, "MAX");
        callMethod?.Call();
        return true;
    }

    protected override void Update()
    {
        if (ratio == ratioPlus) return;
        ratio += ratioSpeed;
        if (ratio >= 1f)
        {
            ratio -= 1f;
            ratioPlus -= 1f;
            Shown.Set(levelNumLabel, Shown.Number(State?.data.level ?? 1));
            if (heartParticle is not null)
            {
                heartParticle.GameObject.SetActive(true);
                heartParticle.Play();
            }
            if (LevelMaxCheck()) return;
        }
        if (ratioPlus <= ratio)
        {
            ratio = ratioPlus;
            callMethod?.Call();
        }
        Fill(ratio);
    }

    void Fill(float amount)
    {
        if (levelMeter is not null) levelMeter.FillAmount = Math.Clamp(amount, 0f, 1f);
    }
}
