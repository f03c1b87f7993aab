/*
 * Covers the talks shown over the betting card and the small displays around it. Talk builds a
 * stage with a card, a talk event and one template row, and the tests then go through Open and
 * Next, watching the rows, the card and the finish actions. The remaining tests check the data of
 * TalkScript, the reuse of effect copies, the combo level and the digit sprites of balls and
 * cells.
 */
using Lumbra.Engine;
using Lumbra.Game.classic;
using Lumbra.Game.classic.effects;
using Lumbra.Game.classic.talk;
using Lumbra.Game.state;
using Lumbra.Tests.Shell;

namespace Lumbra.Tests.Classic;

/// <summary>The talk event over the betting card, and the pooled cell effects with the combo display.</summary>
public sealed class ClassicStoryTests : IDisposable
{
    readonly AppFixture app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void The_tale_holds_fifty_five_talks_of_141_lines_in_stage_order_each_line_in_both_languages_with_a_face()
    {
        var talks = TalkScript.Build();
        Assert.Equal(55, talks.Count);
        Assert.Equal(141, talks.Sum(t => t.talks.Length));
        // Lines and faces are parallel arrays, so a line added without its face breaks the
        // pairing; each face is an index into faceSpriteNames.
        Assert.All(talks, t => Assert.Equal(t.talks.Length, t.faces.Length));
        Assert.All(talks.SelectMany(t => t.faces), f => Assert.InRange(f, 0, TalkEvent.faceSpriteNames.Length - 1));
        Assert.All(talks.SelectMany(t => t.talks), l => Assert.False(l.Japanese.Length == 0 || l.English.Length == 0));
        Assert.Equal([0, 1, 0], talks[0].faces);
        Assert.Equal(["ここが噂の財宝が隠されている\nという南国列島か", "やいやい！\nてめえどこの海のもんだ！", "最強の海賊と言われた\nこの船長が\n相手になってやるぜ！"],
            talks[0].talks.Select(t => t.Japanese));
        // The flag becomes 0 or 1 so that the pairs sort by stage first, with the talk before a
        // stage ahead of the one after it is cleared.
        var order = talks.Select(t => (t.stageNumber, t.clearEventFlag ? 1 : 0)).ToList();
        Assert.Equal(order.Order().ToList(), order);
        Assert.Equal(
            [(500, false, 20), (500, true, 3), (100, true, 4), (120, false, 5), (101, false, 1), (20, true, 1)],
            new[] { (500, false), (500, true), (100, true), (120, false), (101, false), (20, true) }
                .Select(k => (k.Item1, k.Item2, talks.Single(t => t.stageNumber == k.Item1 && t.clearEventFlag == k.Item2).talks.Length)));
    }

    (TalkEvent talk, BlockManager card, List<string> finished) Talk(int stage, WorldManager.Mode mode = WorldManager.Mode.Normal)
    {
        app.Start();
        // The mode is static and may still hold an earlier test's value, so the stage number is
        // set under Normal and the wanted mode comes after.
        WorldManager.worldMode = WorldManager.Mode.Normal;
        WorldManager.SetStageNumber(stage);
        WorldManager.worldMode = mode;
        var root = new GameObject("Stage");
        var manager = root.AddComponent<StageModeManager>();
        var card = root.AddComponent<BlockManager>();
        manager.blockManager = card;
        var talk = new GameObject("Talk", root.Transform).AddComponent<TalkEvent>();
        var panel = new GameObject("Rows", talk.Transform);
        var row = new GameObject("Row", panel.Transform).AddComponent<TalkEventIndex>();
        // This row is the template for the rows of a talk, and its OK button is what marks the
        // newest one.
        row.okButton = new GameObject("OK", row.Transform);
        (talk.stageModeManager, talk.indexOriginal, talk.panel) = (manager, row, panel);
        List<string> finished = [];
        // Each run of the finish actions adds an entry, so the list shows both whether and how
        // often they ran.
        talk.finishCallMethods.Add(() => finished.Add("done"));
        app.Step();
        return (talk, card, finished);
    }

    [Fact]
    public void The_talk_before_stage_twenty_shows_its_three_rows_one_at_a_time_and_ends_with_the_card_going_again()
    {
        var (talk, card, finished) = Talk(20);
        talk.Open(false);
        // The card is switched off while a talk is open, and has to come back on when the talk
        // ends.
        Assert.False(card.Enabled);
        Assert.Single(talk.indexList);
        talk.Next();
        talk.Next();
        Assert.Equal(3, talk.indexList.Count);
        // Only the last row keeps its OK button; each new row hides the button of the one before.
        Assert.Equal([false, false, true], talk.indexList.Select(r => r.okButton!.ActiveSelf));
        // Rows go downwards by one span each, so the third lies two spans below the template.
        Assert.Equal(-2 * TalkEvent.indexSpanY, talk.indexList[2].Transform.LocalPosition.Y - talk.indexOriginal!.Transform.LocalPosition.Y, 1);
        Assert.Empty(finished);
        // No line is left after the third, so this call closes the talk: the actions run, the rows
        // go and the card is enabled.
        talk.Next();
        Assert.Equal(["done"], finished);
        Assert.Empty(talk.indexList);
        Assert.True(card.Enabled);
        Assert.False(talk.panel!.ActiveSelf);

        talk.finishCallMethods.Add(() => finished.Add("after"));
        // Opening with true picks the talk for a cleared stage, which for stage 20 is a single
        // line.
        talk.Open(true);
        Assert.Single(talk.indexList);
    }

    [Theory]
    [InlineData(21, WorldManager.Mode.Normal)]
    [InlineData(20, WorldManager.Mode.Difficult)]
    public void Without_a_talk_the_finish_actions_run_at_once_and_the_card_goes_on(int stage, WorldManager.Mode mode)
    {
        // Stage 21 has no talk at all; stage 20 has one, but not in Difficult mode. In both cases
        // Open must finish by itself, or the game would wait for a talk that never shows.
        var (talk, card, finished) = Talk(stage, mode);
        talk.Open(false);
        Assert.Equal(["done"], finished);
        Assert.True(card.Enabled);
        Assert.Empty(talk.indexList);
        Assert.False(talk.panel!.ActiveSelf);
    }

    [Fact]
    public void With_six_rows_the_panel_settles_two_rows_up()
    {
        var (talk, _, _) = Talk(500);
        talk.Open(false);
        // Open shows the first row and five more calls make six; stage 500 has 20 lines, so the
        // talk does not end here. The panel then gets two seconds to reach its place.
        for (var i = 0; i < 5; i++) talk.Next();
        app.Seconds(2);
        Assert.Equal(2 * TalkEvent.indexSpanY, talk.panel!.Transform.LocalPosition.Y, 1);
    }

    [Fact]
    public void An_effect_called_again_while_the_first_shows_makes_a_second_copy_and_reuses_the_first_once_both_have_faded()
    {
        app.Start();
        var board = new GameObject("Board");
        var cell = new GameObject("Cell", board.Transform).AddComponent<Block>();
        var template = new GameObject("Hit", board.Transform).AddComponent<DamageEffect>();
        template.sprite = new GameObject("Face", template.Transform).AddComponent<SpriteView>();
        // The template stays inactive and serves only as the source of copies.
        template.GameObject.SetActive(false);
        app.Step();

        var first = template.Create(cell);
        app.Step();
        // The first copy is still showing, so it cannot be reused and the list grows to two.
        var second = template.Create(cell);
        Assert.NotSame(first, second);
        Assert.Equal(2, template.effectList.Count);
        app.Seconds(2.5f);
        Assert.False(first.GameObject.ActiveSelf);
        Assert.False(second.GameObject.ActiveSelf);
        // Both copies are inactive by now, and the earlier one in the list is taken first without
        // making a third.
        Assert.Same(first, template.Create(cell));
        Assert.Equal(2, template.effectList.Count);

        // A destroyed copy has to leave the list, or a later call could pick an object that is
        // gone.
        EngineObject.Destroy(second.GameObject);
        app.Step();
        Assert.Single(template.effectList);
    }

    /// <summary>
    /// The level is an index into the thresholds, with -1 below the first: 4 gives -1, 5 gives 0
    /// and 12 gives 1. A combo of 25 also stays at 1, though it is past 20.
    /// </summary>
    [Theory]
    [InlineData(12, 1)]
    [InlineData(25, 1)]
    [InlineData(5, 0)]
    [InlineData(4, -1)]
    public void The_combo_display_shows_the_level_a_combo_reaches(int combo, int level) =>
        Assert.Equal(level, Effect.Level([5, 10, 20], combo));

    /// <summary>
    /// The ball's face does not follow the tens digit: 5 has tens 0 but uses classic_ball_1, while
    /// 47 uses classic_ball_4.
    /// </summary>
    [Theory]
    [InlineData(5, "0", "5", "classic_ball_1")]
    [InlineData(47, "4", "7", "classic_ball_4")]
    public void A_ball_and_a_cell_show_their_number_in_digit_sprites_tens_first_with_a_leading_nought(int n, string tens, string units, string ball)
    {
        app.Start();
        var display = BallManager.Make(new GameObject("Balls"), (0, 0), 80);
        var cell = new GameObject("Cell").AddComponent<Block>();
        (cell.num10, cell.num1) = (new GameObject("Tens").AddComponent<SpriteView>(), new GameObject("Units").AddComponent<SpriteView>());
        cell.BlockNum = n;
        app.Step();
        Assert.False(display.GameObject.ActiveSelf);
        display.num = n;
        // Setting num is followed by an explicit call to refresh the ball's sprites, which works
        // while the display is still inactive.
        display.ChangeSprite();
        Assert.Equal(("ball_num_" + tens, "ball_num_" + units, ball), (display.num10!.SpriteName, display.num1!.SpriteName, display.backGround!.SpriteName));
        Assert.Equal(("num" + tens, "num" + units), (cell.num10.SpriteName, cell.num1.SpriteName));
        // A punched cell hides its number by making the digits fully transparent on the next
        // frame.
        cell.hole = true;
        app.Step();
        Assert.Equal(0f, cell.num1.Color.A);
    }
}
