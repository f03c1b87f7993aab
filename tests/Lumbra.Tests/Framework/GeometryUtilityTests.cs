/*
 * Pins down the exact results of helpers for transforms, whole-number points, rectangles, speeds
 * and clock ticks, including results a caller may not expect. Several helpers and types share a
 * name across namespaces but differ in behaviour, so the aliases keep them apart and some tests
 * set them side by side. Tests that create game objects or read the clock through TimeCustom start
 * an EngineFixture first.
 */
using System.Numerics;
using Kest;
using KS;
using Lumbra.Engine;
using Lumbra.Tests.Engine;
using BasicPoint = Kestrune.Basic.Point;
using BasicTransform = Kestrune.Basic.Transform;
using BasicVector = Kestrune.Basic.Vector;
using EngineTransform = Lumbra.Engine.Transform;

namespace Lumbra.Tests.Framework;

public class GeometryUtilityTests
{
    static EngineTransform At(Vector3 position, EngineTransform? parent = null)
    {
        var t = new GameObject("t", parent).Transform;
        t.LocalPosition = position;
        return t;
    }

    [Fact]
    public void Per_axis_setting_and_adding_keep_the_other_axes_of_the_same_value()
    {
        _ = new EngineFixture();
        var parent = At(new Vector3(10, 0, 0));
        parent.LocalEulerAngles = new Vector3(0, 0, 30);
        var t = At(new Vector3(1, 2, 3));

        TransformCustom.SetPositionY(t, 5);
        Assert.Equal(new Vector3(1, 5, 3), t.Position);
        t.AddLocalScaleX(0.5f);
        Assert.Equal(new Vector3(1.5f, 1, 1), t.LocalScale);
        TransformCustom.AddPosition(t, 1, 1, 1);
        Assert.Equal(new Vector3(2, 6, 4), t.Position);

        var child = new GameObject("child", parent).Transform;
        child.LocalEulerAngles = new Vector3(5, 6, 10);
        TransformCustom.SetEulerAnglesX(child, 90);
        // The parent is turned by 30 about z and the child by 10, so the world z is 40. Setting
        // the world x must leave that sum and the y of 6 as they were.
        Assert.Equal(new Vector3(90, 6, 40), child.GetEulerAngles());
        child.SetLocalEulerAnglesX(1);
        Assert.Equal(new Vector3(1, 6, 10), child.LocalEulerAngles);
    }

    [Fact]
    public void The_newer_set_position_moves_a_child_relative_to_its_parent_while_the_older_places_it_in_the_world()
    {
        _ = new EngineFixture();
        var parent = At(new Vector3(100, 50, 0));
        var child = At(Vector3.Zero, parent);

        BasicTransform.SetPosition(child, 1, 2, 0);
        // The first helper sets the local position, so the parent's (100, 50) is added; the second
        // sets the world position, and the parent drops out.
        Assert.Equal(new Vector3(101, 52, 0), child.Position);
        TransformCustom.SetPosition(child, 1, 2, 0);
        Assert.Equal(new Vector3(1, 2, 0), child.Position);
        BasicTransform.ScaleZero(child);
        BasicTransform.SetPositionZero(child);
        Assert.Equal((Vector3.Zero, Vector3.Zero), (child.LocalScale, child.LocalPosition));
    }

    [Fact]
    public void Points_compare_by_value_hash_the_same_way_and_never_equal_a_point_of_another_family()
    {
        var a = new Kest.Point(1, 1);
        var b = new Kest.Point(2, 1);
        // The expected values fit (x + y) ^ (x - y): 2 ^ 0 and 3 ^ 1 are both 2, so unequal points
        // can share a hash.
        Assert.Equal(2, a.GetHashCode());
        Assert.Equal(2, b.GetHashCode());
        Assert.NotEqual(a, b);
#pragma warning disable CS1718 // comparing a point with itself is the case under test
        Assert.True(a == a);
        Assert.False(a != a);
#pragma warning restore CS1718
        Assert.False(a.Equals(new KS.Point(1, 1)));
        Assert.False(a.Equals(null));
        Assert.Equal("(3, -4)", new KS.Point(3, -4).ToString());

        var p = new Kest.Point();
        p.Set(-1.7f, 2.9f);
        // Fractions are cut off towards zero: -1.7 becomes -1, where rounding down would give -2.
        Assert.Equal(new Kest.Point(-1, 2), p);
        Assert.Equal("(-1, 2)", BasicVector.ToPoint(new Vector2(-1.7f, 2.9f)).ToString());
        Assert.Equal(BasicPoint.One, BasicVector.ToPoint(Vector2.One));
        // Here x + y wraps round to int.MinValue, so the hash has to allow overflow without
        // throwing.
        Assert.Equal(int.MinValue ^ (int.MaxValue - 1), new Kest.Point(int.MaxValue, 1).GetHashCode());
    }

    [Fact]
    public void A_rectangle_through_a_vector_keeps_x_y_and_width_and_loses_the_height()
    {
        // The vector's z carries the width and nothing carries the height, so a height of 9 is
        // lost and comes back as 0.
        var rect = BasicVector.ToRect(new Vector3(1, 2, 3));
        Assert.Equal(new Rect(1, 2, 3, 0), rect);
        Assert.Equal(new Vector3(1, 2, 3), BasicVector.ToVector3(new Rect(1, 2, 3, 9)));
        Assert.Equal(new Rect(1, 2, 0, 0), BasicVector.ToRect(new Vector2(1, 2)));
        Assert.Equal(new Vector2(1, 2), BasicVector.ToVector2(rect));
    }

    [Fact]
    public void A_speed_range_that_is_a_single_point_widens_at_the_first_value_that_is_not_zero()
    {
        // The calls share one range, so their order matters: 5 widens the empty range, 7 then
        // falls outside without widening it again, and -5 is inside because the range reaches
        // equally far both ways.
        var fresh = new SpeedPerTime();
        Assert.True(fresh.RangeDistance(0));
        Assert.True(fresh.RangeDistance(5));
        Assert.False(fresh.RangeDistance(7));
        Assert.True(fresh.RangeDistance(-5));

        // The value itself becomes the edge of the widened range, and with includ false the edge
        // does not count.
        Assert.False(new SpeedPerTime().RangeDistance(5, includ: false));
        Assert.True(new SpeedPerTime().RangeTime(3));

        // The time comes first and the distance second: 10 units in 2 seconds make 10 x 5 / 2 = 25
        // in 5 seconds. Without an argument the frame's own time is used.
        var rate = new SpeedPerTime(2, 10);
        Assert.Equal(25, rate.Speed(5));
        Assert.Equal(10 * Time.DeltaTime / 2, rate.Speed(), 5);
        Assert.True(rate.RangeDistance(-10));
        Assert.False(rate.RangeDistance(10, includ: false));
        // A time of zero is a float division, so it gives infinity and no exception.
        Assert.True(float.IsInfinity(new SpeedPerTime(0, 10).Speed(1)));
    }

    [Fact]
    public void Ticks_read_the_local_clock_and_turn_back_into_a_date_without_a_zone()
    {
        _ = new EngineFixture();
        var date = TimeCustom.TicksToDateTime(TimeCustom.NowTicks);
        // Ticks carry no zone, so the kind is lost; the range check below still works because
        // comparing dates ignores it.
        Assert.Equal(DateTimeKind.Unspecified, date.Kind);
        Assert.InRange(date, DateTime.Now.AddMinutes(-1), DateTime.Now.AddMinutes(1));
    }
}
