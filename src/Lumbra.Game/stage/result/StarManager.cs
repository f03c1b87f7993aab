using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.shell;

namespace Lumbra.Game.stage.result;

/// <summary>
/// The three stars of a result: their frames bounce in, the won stars appear one a second, and the copies of the
/// newly won ones fly to the level meter when the controller asks.
/// </summary>
public sealed class StarManager : Behaviour
{
    const int Stars = 3;
    const float FrameTime = 0.5f;
    static readonly Color NewStarColour = new(0f, 1f, 1f, 1f);

    public StarBase? starBase, newStarBase;
    public GameObject? starFrame;
    public SpriteView? starFrameBase;
    public List<StarBase> starList = [], newStarList = [];
    public List<SpriteView> starLFrameist = [];
    public int starTotal, prevStarTotal;
    public bool newStarFlag;
    public Vector3 pos, rot;
    public float starDiray = 1f;
    public float starTimer, wakuTimer;
    public int starCount;

    /// <summary>Builds the stars of one result; call it once per result.</summary>
    public void InitStar(int starTotal, int prevStarTotal)
    {
        this.starTotal = starTotal;
        this.prevStarTotal = prevStarTotal;
        starCount = 0;
        starDiray = 1f;
        starTimer = 0f;
        starBase?.GameObject.SetActive(false);
        starFrame?.SetActive(false);
        for (var i = 0; i < Stars; i++)
        {
            var f = 1 - i;
            if (starBase is not null) starList.Add(Copy(starBase, f, "Star_" + (i + 1)));
            if (newStarBase is not null) newStarList.Add(Copy(newStarBase, f, "NewStar_" + (i + 1)));
            if (starFrameBase is not null) starLFrameist.Add(Copy(starFrameBase, f, "StarFrame_" + (i + 1)));
        }
        starFrameBase?.GameObject.SetActive(false);
        for (var i = 0; i < starList.Count; i++)
        {
            starList[i].last = starTotal == i + 1;
            starList[i].PrepareGrow(centre: i == 1);
        }
        for (var i = 0; i < newStarList.Count; i++)
        {
            var copy = newStarList[i];
            copy.last = starTotal == i + 1;
            if (i < starTotal && prevStarTotal < i + 1)
            {
                copy.newStar = true;
                if (copy.star is not null) copy.star.Color = NewStarColour;
                newStarFlag = true;
            }
            copy.PrepareFlight();
        }
        if (starFrame is not null) Tween.ScaleTo(starFrame, new Vector3(1f, 1f, 1f), FrameTime).Local().Ease(EaseType.EaseOutBounce);
    }

    // A copy under the template's parent; the outer two mirror each other and the middle one stands upright.
    T Copy<T>(T template, int f, string name) where T : Component
    {
        var t = template.Transform;
        pos = new Vector3(t.LocalPosition.X * f, f != 0 ? t.LocalPosition.Y : 0f, t.LocalPosition.Z);
        rot = new Vector3(t.LocalEulerAngles.X, t.LocalEulerAngles.Y, t.LocalEulerAngles.Z * f);
        var copy = Instantiate(template, t.Parent);
        copy.GameObject.Name = name;
        copy.Transform.LocalScale = t.LocalScale;
        copy.Transform.LocalEulerAngles = rot;
        copy.Transform.LocalPosition = pos;
        return copy;
    }

    protected override void Update()
    {
        if (starCount < starTotal && starCount < starList.Count)
        {
            starTimer += Time.DeltaTime;
            if (starTimer > starDiray)
            {
                starList[starCount].GameObject.SetActive(true);
                MainManager.instance?.PlaySound(MainManager.SoundType.Star);
                starTimer = 0f;
                starCount++;
            }
        }
        if (starFrame is { ActiveSelf: false })
        {
            wakuTimer += Time.DeltaTime;
            if (wakuTimer > starDiray) starFrame.SetActive(true);
        }
    }

    /// <summary>The new stars' copies show, and so start their flight.</summary>
    public void StartNewStarTween()
    {
        foreach (var copy in newStarList)
            if (copy.newStar) copy.GameObject.SetActive(true);
        MainManager.instance?.PlaySound(MainManager.SoundType.GetExp);
    }
}
