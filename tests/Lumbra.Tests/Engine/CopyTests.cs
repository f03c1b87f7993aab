/*
 * Pins down what Instantiate copies and what it shares. References inside the copied tree move to
 * their counterparts in the copy, references to objects outside stay, plain data objects are
 * duplicated for each copy, and objects holding a delegate are shared with the template. The
 * nested behaviours supply one field of each kind.
 */
using Lumbra.Engine;

namespace Lumbra.Tests.Engine;

public class CopyTests
{
    /// <summary>
    /// Plain data with an object reference, a string and a list, so both duplication and
    /// redirection can be seen on it.
    /// </summary>
    sealed class Receiver
    {
        public GameObject? target;
        public string method = "";
        public List<string> words = [];
    }

    /// <summary>Not plain: it holds a delegate, so a copy keeps the template's.</summary>
    sealed class Callback
    {
        public Action? run;
    }

    sealed class Sender : Behaviour
    {
        public List<Receiver> receivers = [];
        public Receiver[] spare = [];
        public List<Callback> callbacks = [];
    }

    /// <summary>
    /// Covers a direct reference and a list of components, since both have to be redirected.
    /// </summary>
    sealed class Holder : Behaviour
    {
        public GameObject? Inner;
        public GameObject? Outer;
        public List<Transform> Parts = [];
    }

    [Fact]
    public void A_deep_copy_points_its_inner_references_into_the_copy_and_keeps_outer_ones()
    {
        var engine = new EngineFixture();
        var outside = new GameObject("outside");
        var root = new GameObject("root");
        var child = new GameObject("child", root.Transform);
        child.Transform.LocalPosition = new(10, 0, 0);
        var h = root.AddComponent<Holder>();
        h.Inner = child;
        h.Outer = outside;
        h.Parts.Add(child.Transform);

        // Instantiating a component copies its whole object, children included, and returns the
        // matching component of the copy.
        var copy = EngineObject.Instantiate(h);

        Assert.NotSame(h, copy);
        Assert.Same(copy.Transform.Find("child")!.GameObject, copy.Inner);
        Assert.Same(outside, copy.Outer);
        Assert.Same(copy.Inner!.Transform, Assert.Single(copy.Parts));
        Assert.Equal(10, copy.Inner.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_copy_gets_receivers_of_its_own_that_still_point_into_the_copy()
    {
        _ = new EngineFixture();
        var outside = new GameObject("outside");
        var root = new GameObject("root");
        var inner = new GameObject("inner", root.Transform);
        var template = root.AddComponent<Sender>();
        template.receivers.Add(new Receiver { target = inner, method = "Open", words = ["a"] });
        template.receivers.Add(new Receiver { target = outside, method = "Close" });
        template.spare = [new Receiver { target = inner, method = "Spare" }];
        template.callbacks.Add(new Callback { run = () => { } });

        var first = EngineObject.Instantiate(template);
        var second = EngineObject.Instantiate(template);
        // Changing the first copy at every level, down to the nested word list, shows up in the
        // template or the second copy if anything is still shared.
        first.receivers[0].method = "Changed";
        first.receivers[0].words.Add("b");
        first.receivers.Add(new Receiver());
        first.spare[0].method = "Changed";

        Assert.Equal(["Open", "Close"], template.receivers.Select(r => r.method));
        Assert.Equal(["a"], template.receivers[0].words);
        Assert.Equal(["Open", "Close"], second.receivers.Select(r => r.method));
        Assert.Equal("Spare", template.spare[0].method);
        // The target must be the second copy's own child, neither the template's nor the first
        // copy's.
        Assert.Same(second.Transform.Find("inner")!.GameObject, second.receivers[0].target);
        Assert.Same(outside, second.receivers[1].target);
        Assert.Same(second.Transform.Find("inner")!.GameObject, second.spare[0].target);
        Assert.Same(template.callbacks[0], second.callbacks[0]);
    }
}
