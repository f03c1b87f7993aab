/*
 * Checks calls that are stored as a target object, a method name and an optional text, and are
 * sent later by name. CatWindow is the receiver and writes down what it hears in order, so one
 * test can compare order and arguments, and the other can show that calls with no possible
 * receiver leave neither a record nor a fault. Both create an EngineFixture before their game
 * objects.
 */
using Lumbra.Engine;
using Lumbra.Game.framework.calls;
using Lumbra.Tests.Engine;

namespace Lumbra.Tests.Framework;

public class CallMethodTests
{
    /// <summary>
    /// The methods are found by their names as strings, so renaming one breaks the tests without a
    /// compile error.
    /// </summary>
    sealed class CatWindow : Behaviour
    {
        public readonly List<string> heard = [];
        public void CheckCatDisp(string text) => heard.Add("CheckCatDisp:" + text);
        public void BuySccessItem(string text) => heard.Add("BuySccessItem:" + text);
        public void Count(object value) => heard.Add("Count:" + value);
    }

    [Fact]
    public void Stored_calls_reach_the_named_method_with_their_text_and_lists_run_in_order()
    {
        _ = new EngineFixture();
        var window = new GameObject("window").AddComponent<CatWindow>();

        // With no text given, nothing follows the colon; null and an empty string would look the
        // same here.
        new Kest.CallMethod(window.GameObject, "CheckCatDisp").Call();
        new Kest.CallMethod(window.GameObject, "Count").Call(7);
        new CallMethod(window.GameObject, "BuySccessItem", "stored").Send();
        new CallMethod(window.GameObject, "BuySccessItem", "stored").Send("given");
        new CallMethod[] { new(window.GameObject, "CheckCatDisp", "1"), new(window.GameObject, "BuySccessItem", "2") }.Send();

        Assert.Equal(["CheckCatDisp:", "Count:7", "BuySccessItem:stored", "BuySccessItem:given", "CheckCatDisp:1", "BuySccessItem:2"], window.heard);
    }

    [Fact]
    public void A_call_to_a_destroyed_target_an_empty_name_or_a_missing_method_is_nothing()
    {
        var engine = new EngineFixture();
        var window = new GameObject("window").AddComponent<CatWindow>();
        var gone = new GameObject("gone").AddComponent<CatWindow>();
        // The call is built while its target still lives and is sent only after the destroy and a
        // step.
        var toGone = new Kest.CallMethod(gone.GameObject, "CheckCatDisp");
        EngineObject.Destroy(gone.GameObject);
        engine.Step();

        toGone.Call();
        new CallMethod(gone.GameObject, "CheckCatDisp", "x").Send();
        new Kest.CallMethod(window.GameObject, "").Call("x");
        new Kest.CallMethod(window.GameObject, "NoSuchMethod").Call();
        new CallMethod().Send();

        Assert.Empty(window.heard);
        Assert.Empty(gone.heard);
        Assert.Empty(Diagnostics.Faults);
    }
}
