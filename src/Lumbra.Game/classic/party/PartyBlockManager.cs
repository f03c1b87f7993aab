using Lumbra.Engine;
using Lumbra.Game.shell;

namespace Lumbra.Game.classic.party;

/// <summary>
/// Draws the 75 balls in a shuffled order; each drawn number lights up on the board, where every column holds one
/// letter's fifteen numbers.
/// </summary>
public sealed class PartyBlockManager : Behaviour
{
    /// <summary>The board's spacing: one column per letter, fifteen rows, wide enough for a room to read.</summary>
    public const float ColumnStep = 85f;
    public const float RowStep = 22f;
    static readonly Color Unlit = new(0.25f, 0.25f, 0.25f, 1f);

    public PartytModeManager? stageModeManager;
    public BallManager? ballManager1, ballManager2, ballManager3;
    public Label? numbase;
    public readonly List<Label> numsSprite = [];
    public int[] ary2 = ClassicCard.Range(1, ClassicCard.Balls);
    public int pushNum;
    public int recordNum1;

    protected override void Start()
    {
        ClassicCard.Shuffle(ary2, ClassicCard.DrawSeed);
        if (numbase is null) return;
        var origin = numbase.Transform.LocalPosition;
        for (var i = 0; i < ClassicCard.Balls; i++)
        {
            var go = new GameObject("num_" + i, numbase.Transform.Parent);
            go.Transform.LocalPosition = origin + new System.Numerics.Vector3(i / ClassicCard.ColumnSpan * ColumnStep, -(i % ClassicCard.ColumnSpan) * RowStep, 0);
            go.Transform.LocalScale = numbase.Transform.LocalScale;
            var label = go.AddComponent<Label>();
            (label.Size, label.FontSize, label.Text, label.Color) = (numbase.Size, numbase.FontSize, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Unlit);
            (label.OutlineColor, label.OutlineWidth) = (numbase.OutlineColor, 0f);
            numsSprite.Add(label);
        }
        numbase.GameObject.SetActive(false);
    }

    /// <summary>A called number: white with the outline of the template, against the dark grey of the others.</summary>
    void Light(Label label) => (label.Color, label.OutlineWidth) = (Color.White, numbase?.OutlineWidth ?? 0f);

    public void Push()
    {
        var owner = stageModeManager;
        if (owner is null || owner.gameMode != PartytModeManager.GameMode.Redy || pushNum >= ary2.Length) return;
        MainManager.instance?.PlaySound(MainManager.SoundType.TouchSound);
        recordNum1 = ary2[pushNum];
        if (ballManager3 is not null && ballManager2 is not null) ballManager3.num = ballManager2.num;
        if (ballManager2 is not null && ballManager1 is not null) ballManager2.num = ballManager1.num;
        if (ballManager1 is not null) ballManager1.num = recordNum1;
        foreach (var display in new[] { ballManager1, ballManager2, ballManager3 }) display?.ChangeSprite();
        if (recordNum1 - 1 < numsSprite.Count) Light(numsSprite[recordNum1 - 1]);
        pushNum++;
        owner.zanki--;
        owner.drawball++;
        if (owner.zanki <= 0) owner.gameMode = PartytModeManager.GameMode.Result;
    }
}
