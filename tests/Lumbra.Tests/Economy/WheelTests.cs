/*
 * Exercises the prize wheel from opening to payout on a scene started by AppFixture, and checks
 * balances, windows, motions and the logged post. A scene test calls Open, which fills the wheel's
 * static settings, builds the view and waits until it can be spun; Spin then swaps in fixed random
 * draws and steps the app until the wheel stops. Balances are read between the two calls, so the
 * difference afterwards is what the spin paid. The settings are static and outlive a test, which
 * is why Open sets them again each time.
 */
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.economy;
using Lumbra.Game.kit;
using Lumbra.Game.map;
using Lumbra.Game.state;
using Lumbra.Game.state.settings;
using Lumbra.Tests.Shell;
using Motion = Lumbra.Game.cats.CatManager.MotionType;

namespace Lumbra.Tests.Economy;

/// <summary>The daily prize wheel on a real map scene: where it comes to rest, what it pays, and how it closes.</summary>
public sealed class WheelTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the constructor starts a
    /// fresh app and Dispose ends it.
    /// </summary>
    readonly AppFixture app = new();
    /// <summary>
    /// Null until Open builds the view, so a test has to call Open before it touches the wheel.
    /// </summary>
    RouletteManager wheel = null!;

    public WheelTests() => app.Start();

    public void Dispose() => app.Dispose();

    static RouletteManager.RouletteList Segment(int id, int weight, BuyDiamondWindow.Category kind, int amount, int wheel = 1) =>
        new() { id = id, r_id = wheel, weight = weight, e_cat = (int)kind, e_vol = amount };

    void Open(bool equalWidths, params RouletteManager.RouletteList[] segments) => Open(equalWidths, null, segments);

    /// <summary>
    /// The static settings go in before the view is made, and fit runs before the first step, so a
    /// dog it adds is there when the wheel starts up. A video chance of 0 keeps the doubling offer
    /// out of the way, and the final assert stops a test whose wheel isn't ready to spin after four
    /// seconds.
    /// </summary>
    void Open(bool equalWidths, Action<RouletteManager>? fit, params RouletteManager.RouletteList[] segments)
    {
        RouletteManager.roulette_list = [.. segments];
        RouletteManager.DispPercentageEqualFlag = equalWidths;
        RouletteManager.RouletteBonusFlag = 1;
        DiamondShop.RouletteVideoPercentage = 0;
        var root = new GameObject("Map");
        wheel = WheelView.Make(root, new Node(root).Child("Controls"));
        fit?.Invoke(wheel);
        app.Step();
        wheel.TouchStart();
        app.Seconds(4);
        Assert.True(wheel.rouletteOkFlag);
    }

    /// <summary>
    /// Draws are handed out in order and start over when used up, so one value serves for every
    /// draw, while an empty list would fail on the modulo. The 2000 steps are a ceiling: a wheel
    /// that never stops fails the assert instead of hanging the run.
    /// </summary>
    void Spin(params float[] draws)
    {
        var next = 0;
        wheel.random = () => draws[next++ % draws.Length];
        wheel.CatStart();
        for (var i = 0; i < 2000 && wheel.RouletteFlag; i++) app.Step();
        Assert.False(wheel.RouletteFlag);
    }

    /// <summary>
    /// Weights of the first three add up to 100, so a draw reads as a percentage: below 0.5 coins,
    /// then diamonds up to 0.8, then a life. The fourth row belongs to wheel 10 and has to be left
    /// out; counted in, its weight of 100 would shift these bounds.
    /// </summary>
    static readonly RouletteManager.RouletteList[] Mixed =
    [
        Segment(1, 50, BuyDiamondWindow.Category.Coin, 100),
        Segment(2, 30, BuyDiamondWindow.Category.Diamond, 3),
        Segment(3, 20, BuyDiamondWindow.Category.LifeUp, 1),
        Segment(9, 100, BuyDiamondWindow.Category.Hammer, 1, wheel: 10),
    ];

    /// <summary>
    /// The first draw picks the prize and the second the resting place inside its segment. With
    /// 0.85 the point is 85 of 100, past 50 + 30, so index 2 wins; 0.49 and 0.51 fall on either
    /// side of the first bound. Values of 0.01 and 0.99 rest near a segment's edges, where the
    /// pointer could most easily read a neighbour.
    /// </summary>
    [Theory]
    [InlineData(true, 0.85f, 0.5f, 2)]
    [InlineData(true, 0.10f, 0.01f, 0)]
    [InlineData(true, 0.60f, 0.99f, 1)]
    [InlineData(false, 0.85f, 0.5f, 2)]
    [InlineData(false, 0.49f, 0.5f, 0)]
    [InlineData(false, 0.51f, 0.5f, 1)]
    public void The_wheel_draws_by_weight_and_comes_to_rest_with_the_pointer_on_the_prize_it_pays(bool equal, float draw, float within, int prize)
    {
        Open(equal, Mixed);
        Assert.Equal(3, wheel.categoryList.Count);
        var coins = app.Data.coinNum;
        var diamonds = app.Data.diamondPoint;
        var lives = app.Data.chancePoint;
        Spin(draw, within);
        Assert.Equal(prize, wheel.prizeNo);
        Assert.Equal(prize, wheel.targetNo);
        Assert.True(wheel.getItemWindow!.openFlag);
        Assert.Equal(0, RouletteManager.RouletteBonusFlag);
        // Comparing all three balances at once also proves that the other two stayed as they were.
        var paid = (app.Data.coinNum - coins, app.Data.diamondPoint - diamonds, app.Data.chancePoint - lives);
        Assert.Equal(prize switch { 0 => (100, 0, 0), 1 => (0, 3, 0), _ => (0, 0, 1) }, paid);
    }

    /// <summary>
    /// Negative angles are brought into one turn first and then cut, not rounded: -390.05 becomes
    /// 329.95 and reads 329.9. Whole turns, zero included, read as 360 and never as 0.
    /// </summary>
    [Theory]
    [InlineData(-30.05f, 329.9f)]
    [InlineData(-0.05f, 359.9f)]
    [InlineData(-390.05f, 329.9f)]
    [InlineData(30.05f, 30f)]
    [InlineData(0f, 360f)]
    [InlineData(-360f, 360f)]
    [InlineData(720f, 360f)]
    public void The_pointer_reads_the_board_within_one_turn_cut_down_to_a_tenth_of_a_degree(float z, float read) =>
        Assert.Equal(read, RouletteManager.PointerAngle(z), 3);

    [Fact]
    public void A_dog_on_the_wheel_sleeps_while_it_waits_runs_with_the_spin_walks_once_it_slows_and_sleeps_when_it_stops()
    {
        Lumbra.Game.cats.CatManager dog = null!;
        Open(true, w =>
        {
            var go = new GameObject("Dog", w.cat!.Transform);
            dog = go.AddComponent<Lumbra.Game.cats.CatManager>();
            // A posed dog: it keeps the motion it is given and only plays its pictures.
            dog.iconFlag = true;
            dog.catSprite = new GameObject("Picture", go.Transform).AddComponent<SpriteView>();
            w.catIconSprite = dog;
        }, Mixed);
        Assert.Equal(Motion.Sleep, dog.motionType);
        wheel.random = () => 0.5f;
        wheel.CatStart();
        Assert.Equal(Motion.Run, dog.motionType);
        var seen = new List<(Motion motion, float speed)>();
        for (var i = 0; i < 2000 && wheel.RouletteFlag; i++)
        {
            app.Step();
            // Only changes of motion are kept, each with the speed at that step. Checking
            // RouletteFlag again after the step keeps the closing sleep out of the list, so it is
            // asserted separately.
            if (wheel.RouletteFlag && (seen.Count == 0 || seen[^1].motion != dog.motionType)) seen.Add((dog.motionType, wheel.rotSpeed));
        }
        Assert.Equal([Motion.Run, Motion.Walk], seen.Select(s => s.motion));
        Assert.True(seen[1].speed <= wheel.rotSpeedBuff / 3);
        Assert.Equal(Motion.Sleep, dog.motionType);
    }

    [Fact]
    public void With_the_dogs_switched_off_the_wheel_s_dog_is_hidden()
    {
        Lumbra.Game.cats.CatManager dog = null!;
        // Switched off before Open, so the wheel already finds the setting when it starts up.
        app.Main.catFlag = false;
        Open(true, w =>
        {
            dog = new GameObject("Dog", w.cat!.Transform).AddComponent<Lumbra.Game.cats.CatManager>();
            dog.iconFlag = true;
            w.catIconSprite = dog;
        }, Mixed);
        Assert.False(dog.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_daily_prize_is_written_to_the_spending_log_with_the_wheels_values_in_every_field()
    {
        var posts = new List<(string url, Dictionary<string, string> fields)>();
        // The sender is static, so the real one is kept and put back in the finally block;
        // otherwise later tests would post into this list.
        var send = StateLinks.Post;
        StateLinks.Post = (url, fields, _, _) => posts.Add((url, fields.ToDictionary(f => f.field, f => f.value)));
        try
        {
            Open(true, Mixed);
            var coins = app.Data.coinNum;
            Spin(0.1f, 0.5f);
            var log = Assert.Single(posts, p => p.url.EndsWith("/history/insertUserItems", StringComparison.Ordinal)).fields;
            // The dictionaries are compared whole, so a missing or extra field fails too. A draw
            // of 0.1 wins the 100 coins, hence the coin balance before and after in the last two
            // states.
            var expected = new Dictionary<string, string>
            {
                ["device_id"] = StateLinks.DeviceId,
                ["item_category"] = "1",
                ["item_id"] = "13",
                ["coin_type"] = "0",
                ["coin_usage"] = "1",
                ["coin_before"] = "50",
                ["coin_after"] = N(app.Data.diamondPoint),
                ["user_state01"] = "100",
                ["user_state02"] = N(coins),
                ["user_state03"] = N(coins + 100),
                ["app_ver"] = "2",
            };
            Assert.Equal(expected, log);
        }
        finally
        {
            StateLinks.Post = send;
        }
    }

    static string N(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void A_watched_video_doubles_the_prize_when_the_offer_closes()
    {
        Open(true, Mixed);
        // Has to follow Open, which sets the chance to 0.
        DiamondShop.RouletteVideoPercentage = 100;
        var coins = app.Data.coinNum;
        Spin(0.1f, 0.5f);
        Assert.True(wheel.getItemWindowfirst!.openFlag);
        // Nothing is paid while the offer is open; closing it after the video pays 2 × 100 coins.
        Assert.Equal(coins, app.Data.coinNum);
        app.Seconds(1);
        wheel.TwitterSuccsess();
        wheel.getItemWindowfirst.Close();
        app.Seconds(1);
        Assert.Equal(coins + 200, app.Data.coinNum);
        Assert.True(wheel.getItemWindow!.openFlag);
    }

    /// <summary>
    /// With no segments there is no prize to show, so the wheel has to close by itself and release
    /// the map's rouletOpen flag, which would otherwise stay set.
    /// </summary>
    [Fact]
    public void A_wheel_without_segments_closes_after_its_spin_and_frees_the_map()
    {
        Open(true);
        Assert.True(TouchMove.rouletOpen);
        Spin(0.3f);
        app.Seconds(1);
        Assert.False(wheel.fillterPanelObject!.ActiveSelf);
        Assert.False(wheel.activeFalseObject!.ActiveSelf);
        Assert.False(TouchMove.rouletOpen);
    }

    [Fact]
    public void The_board_lies_back_with_its_prizes_standing_until_the_view_button_lays_it_flat_for_the_rest_of_the_run()
    {
        Open(true, Mixed);
        // The leaning board is drawn by squashing its height to cos 66°, about 0.407.
        var lean = MathF.Cos(66f * MathF.PI / 180f);
        var prize = wheel.targetList[0].itemSprite!;
        Assert.Equal(lean, wheel.tilt!.Transform.LocalScale.Y, 3);
        // The prize's drawing keeps its own shape on the squashed board, whatever angle the board stands at.
        Assert.Equal(prize.Size.Y / prize.Size.X, Aspect(prize), 2);
        Assert.True(wheel.cat!.Transform.LocalPosition.Y < wheel.tilt.Transform.LocalPosition.Y);
        Spin(0.85f, 0.5f);
        Assert.Equal(2, wheel.prizeNo);
        Assert.Equal(2, wheel.targetNo);

        wheel.Change3D();
        Assert.False(RouletteManager.board3DFlag);
        Assert.Equal(1f, wheel.tilt.Transform.LocalScale.Y);
        Assert.Equal(wheel.finger2DPos, wheel.finger!.Transform.LocalPosition);
        app.Step();
        Assert.Equal(prize.Size.Y / prize.Size.X, Aspect(prize), 2);
        // Opening the wheel again must not bring the lean back, since the choice is held in a
        // static flag.
        wheel.TouchStart();
        Assert.Equal(1f, wheel.tilt.Transform.LocalScale.Y);
    }

    /// <summary>Height over width of a drawing as it lands in the world.</summary>
    static float Aspect(SpriteView sprite)
    {
        // Corners a to b give the width and a to d the height, so turning the sprite doesn't
        // change the ratio.
        var (a, b, _, d) = sprite.WorldCorners;
        return Vector3.Distance(a, d) / Vector3.Distance(a, b);
    }
}
