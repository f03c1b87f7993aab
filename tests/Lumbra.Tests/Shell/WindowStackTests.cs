/*
 * Checks that a new window's depth depends on how many windows exist when it is made, not on a
 * running counter. The test creates, nests, copies and destroys windows in several ways and
 * reloads the scene, recording for each window its depth and the number present beforehand. Only
 * at the end is each pair held against the same formula.
 */
using Lumbra.Engine;
using Lumbra.Game.kit;
using Lumbra.Game.shell;
using Lumbra.Tests.Kit;

namespace Lumbra.Tests.Shell;

public class WindowStackTests
{
    [Fact]
    public void Each_new_window_stands_one_step_above_every_window_that_exists_however_the_others_came_and_went()
    {
        var kit = new KitFixture();
        var made = new List<(int depth, int before)>();
        // Counts inactive windows too, since they also hold a place in the stack.
        int Existing() => EngineObject.FindObjectsOfType<MessageWindow>(includeInactive: true).Count;
        MessageWindow Make(Action<Node>? body = null)
        {
            // Must be read before the window is built, or it would count itself and whatever its
            // body creates.
            var before = Existing();
            var window = Game.kit.Kit.Window(kit.Root, "T", (300, 240), body ?? (_ => { }));
            made.Add((window.GetComponent<Panel>()!.Depth, before));
            return window;
        }

        var first = Make();
        // The inner window is made while the outer one is still being built, so its pair is
        // recorded first.
        var outer = Make(body => Make());
        new GameObject("Made another way").AddComponent<MessageWindow>();
        Make();
        // DestroyImmediate removes the window before the next one is made; the later Destroy is
        // followed by a step so that it can take effect.
        EngineObject.DestroyImmediate(first.GameObject);
        Make();
        kit.Step();
        Make();
        EngineObject.Instantiate(outer.GameObject, kit.Root.GameObject.Transform);
        Make();
        EngineObject.Destroy(outer.GameObject);
        kit.Step();
        Make();
        kit.Runtime.Scenes.LoadScene("Kit");
        Make();

        // A window made while two others exist must stand at WindowDepth plus two steps.
        Assert.All(made, m => Assert.Equal(Look.WindowDepth + Look.WindowDepthStep * m.before, m.depth));
        // Guards the test itself: at least six different counts must have occurred, or the formula
        // would have been tried on too few cases.
        Assert.True(made.Select(m => m.before).Distinct().Count() >= 6, string.Join(", ", made.Select(m => m.before)));
    }
}
