using Lumbra.Engine;
using Lumbra.Game.races.core;
using Lumbra.Game.state;

namespace Lumbra.Game.races.party;

/// <summary>
/// One of the coin party's seven opponents on its panel: a hidden card of its own that daubs the drawn numbers one
/// at a time, each a random delay after the last action ended (taken from the player's recorded average open time),
/// now and then misses a number for good, shows a small effect for each action, and flags its line to the race,
/// which lets it call one more delay later. An action ends when the panel's animator has played its action state
/// through; while the panel waits, the animator rests in a state that never plays through.
/// </summary>
public sealed class PartyEnemy : Behaviour
{
    public const string IdleState = "Idle", ActionState = "Action";
    const int N = ColumnSets.Size;
    const float DelayBase = 0.5f, DelayLow = 0.85f, DelayHigh = 1.05f;
    const int MissRoll = 100, DecoyRoll = 400, DecoyHits = 2;
    public const string HitEffect = "bingo_party_effect_1", ReachEffect = "bingo_party_effect_2", BingoEffect = "bingo_party_effect_3";

    static readonly RunScoped<int> seedCounter = new(0);

    /// <summary>Seed counter of the opponents' cards, shared by all panels for the whole run.</summary>
    public static int seed { get => seedCounter.Value; set => seedCounter.Value = value; }

    public Label? name;
    public SpriteView? avataer, effect, rank;
    public GameObject? effectMove;
    public Animator? animation;
    public string country = "";

    readonly ColumnSets columns = new();
    public readonly int[,] bingocard = new int[N, N];
    public readonly bool[,] hole = new bool[N, N];
    public float bingotime = DelayBase, bingotimer, actionTimer, timer;
    public readonly List<int> hitX = [], hitY = [];
    public int hitCount, miss_rate;
    public bool noHitActionFlag, bingoflag, endFlag;

    public int[] aryB => columns.aryB;
    public int[] aryI => columns.aryI;
    public int[] aryN => columns.aryN;
    public int[] aryG => columns.aryG;
    public int[] aryO => columns.aryO;

    static Random Random => Runtime.Current.Random;

    /// <summary>Seats a matched player: its average open time in milliseconds, its miss percentage and its looks.</summary>
    public void Init(float time, int miss_rate, string nameStr, string countrycode, string avatar)
    {
        Shown(nameStr);
        country = countrycode;
        if (avataer is not null) PartyArt.Avatar(avataer, avatar);
        bingotime = time / 1000f + DelayBase;
        bingotimer = NextDelay();
        this.miss_rate = miss_rate;
        var s = seed;
        columns.Shuffle(ref s, () => Runtime.Current.Clock.GetLocalNow().Ticks);
        seed = s;
        for (var r = 0; r < N; r++)
            for (var c = 0; c < N; c++) bingocard[r, c] = columns.Number(r, c);
    }

    void Shown(string text) => Lumbra.Game.shell.Shown.Set(name, text);

    float NextDelay() => bingotime * (DelayLow + (DelayHigh - DelayLow) * Random.NextSingle());

    /// <summary>A drawn ball: queued for a daub when the card holds it, unless this player misses it.</summary>
    public void Checkhole(int num)
    {
        if (bingoflag) return;
        for (var r = 0; r < N; r++)
            for (var c = 0; c < N; c++)
            {
                if (bingocard[r, c] == num)
                {
                    if (Random.Next(MissRoll) > miss_rate)
                    {
                        hitX.Add(c);
                        hitY.Add(r);
                    }
                    return;
                }
                if (Random.Next(DecoyRoll) < DecoyHits) noHitActionFlag = true;
            }
    }

    protected override void Update() => Step(Time.DeltaTime);

    /// <summary>The daub step of one frame.</summary>
    public void Step(float dt)
    {
        if (hitCount < hitX.Count)
        {
            actionTimer += dt;
            if (actionTimer >= bingotimer)
            {
                var (r, c) = (hitY[hitCount], hitX[hitCount]);
                hole[r, c] = true;
                if (CheckBingo(r, c)) BingoAction();
                else if (CheckReach(r, c)) ReachAction();
                else HitAction();
                hitCount++;
            }
        }
        else if (noHitActionFlag)
        {
            actionTimer += dt;
            if (actionTimer >= bingotimer) NoHitAction();
        }
        if (animation is { CurrentState: ActionState, NormalizedTime: >= 1f }) EndAction();
    }

    void EndAction()
    {
        noHitActionFlag = false;
        actionTimer = 0;
        bingotimer = NextDelay();
        EffectActionEnd();
        animation?.Play(IdleState);
    }

    public bool CheckBingo(int i, int j) => Lines.Through(hole, i, j);

    /// <summary>The first four cells of a line through the cell are daubed.</summary>
    public bool CheckReach(int i, int j) => Lines.Reach(hole, i, j, N - 1);

    public void BingoAction()
    {
        bingoflag = true;
        EffectAction(BingoEffect);
    }

    public void ReachAction() => EffectAction(ReachEffect);
    public void HitAction() => EffectAction(HitEffect);
    public void NoHitAction() => EffectAction(BingoEffect);

    void EffectAction(string sprite)
    {
        if (effect is not null) effect.SpriteName = sprite;
        effectMove?.SetActive(true);
        animation?.Play(ActionState);
    }

    public void EffectActionEnd() => effectMove?.SetActive(false);

    /// <summary>The call timer as a method: true once, when the line's delay has passed.</summary>
    public bool CallUpdate(float time)
    {
        if (!bingoflag || endFlag) return false;
        timer += time;
        if (timer <= bingotimer) return false;
        endFlag = true;
        return true;
    }
}
