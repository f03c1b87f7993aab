using Lumbra.Engine;
using Lumbra.Game.state;

namespace Lumbra.Game.platform.device;

/// <summary>
/// Runs a device's answers on a later frame than their questions, as a phone's services answer: each action waits
/// for the next update of a kept object. A throwing answer is a fault and the others still run.
/// </summary>
public sealed class Later : Behaviour
{
    public const string ObjectName = "DeviceAnswers";

    static readonly RunScoped<Later?> live = new((Later?)null);
    readonly List<Action> waiting = [];
    readonly List<Action> running = [];

    /// <summary>Queues the action for the next frame.</summary>
    public static void Run(Action answer) => Instance.waiting.Add(answer);

    /// <summary>Runs the action once the game has played on for this many seconds.</summary>
    public static void Run(Action answer, float seconds) => Instance.StartCoroutine(After(answer, seconds));

    static System.Collections.IEnumerator After(Action answer, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Run(answer);
    }

    static Later Instance
    {
        get
        {
            if (IsAlive(live.Value)) return live.Value!;
            var go = new GameObject(ObjectName);
            DontDestroyOnLoad(go);
            return live.Value = go.AddComponent<Later>();
        }
    }

    protected override void Update()
    {
        running.Clear();
        running.AddRange(waiting);
        waiting.Clear();
        foreach (var answer in running)
        {
            try
            {
                answer();
            }
            catch (Exception e)
            {
                Diagnostics.Fault($"A device answer threw: {e}");
            }
        }
    }
}
