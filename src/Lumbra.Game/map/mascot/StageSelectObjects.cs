using Lumbra.Engine;
using Lumbra.Game.shell;
using Lumbra.Game.state;

namespace Lumbra.Game.map;

/// <summary>The map's two clouds, drawn for the world they float over: the park by day, at dusk, or the festival.</summary>
public sealed class StageSelectObjects : Behaviour
{
    public const string ScreenName = "StageSelect";

    static readonly Dictionary<WorldManager.Mode, (string first, string second)> Clouds = new()
    {
        [WorldManager.Mode.Normal] = ("object_1", "object_2"),
        [WorldManager.Mode.Difficult] = ("object_1_2", "object_2_2"),
    };
    static readonly (string first, string second) OtherClouds = ("object_1_3", "object_2_3");

    public SpriteView? cloud1, cloud2;
    /// <summary>Kept for birds over the map; none fly yet.</summary>
    public List<SpriteView> birds = [];
    public List<System.Numerics.Vector3> birdMoves = [];
    public bool lateInitFinish;

    protected override void Start()
    {
        MainManager.instance?.AnalyticsLogScreen(ScreenName);
        var (first, second) = Clouds.TryGetValue(WorldManager.worldMode, out var pair) ? pair : OtherClouds;
        if (cloud1 is not null) cloud1.SpriteName = first;
        if (cloud2 is not null) cloud2.SpriteName = second;
    }

    protected override void Update() => lateInitFinish = true;

    /// <summary>Nothing to show: the map has no friend icons.</summary>
    public void InitFriendIcons() { }
}
