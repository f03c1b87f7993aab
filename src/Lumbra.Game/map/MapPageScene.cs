using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.kit;

namespace Lumbra.Game.map;

/// <summary>
/// A map page, loaded into the main map: the park (by day for the normal map, at dusk for the hard one) with its
/// path and pond, the 50 stage icons along the path, the tutorial pointer, the map's dog and the unlock bursts.
/// The whole page slides under the screen as it is dragged.
/// </summary>
public static class MapPageScene
{
    public const string NormalName = "StageMap1";
    public const string DifficultName = "StageMapDifficult1";
    public const string OldName = "StageMapOld";

    /// <summary>The colours of a park: grass, path, its edge and the pond.</summary>
    sealed record Park(Color grass, Color path, Color edge, Color pond);

    static readonly Park Day = new(Color.FromHex("#8fd35a"), Color.FromHex("#f6dfa8"), Color.FromHex("#e2bd78"), Color.FromHex("#7fd0ff"));
    static readonly Park Dusk = new(Color.FromHex("#5d7f5a"), Color.FromHex("#c9a98a"), Color.FromHex("#9c7a63"), Color.FromHex("#6a7fc0"));

    const int PageDepth = 0;
    const float PathWidth = 46f, EdgeWidth = 56f;
    static readonly (float x, float y) PondAt = (130, -420);
    static readonly (float w, float h) PondSize = (300, 150);
    static readonly (float x, float y) FingerOffset = (42, -46);

    public static void BuildNormal(Scene scene) => Build(Day);

    public static void BuildDifficult(Scene scene) => Build(Dusk);

    static void Build(Park park)
    {
        Node root = new GameObject("StageMap");
        root.GameObject.AddComponent<Panel>().Depth = PageDepth;
        var manager = root.GameObject.AddComponent<StageMapManager>();
        Node page = root.Child("Page");
        manager.touchMove = page.GameObject.AddComponent<TouchMove>();
        Ground(page, park);
        Node list = page.Child("Icons");
        manager.stageIconManager = list.GameObject.AddComponent<StageIconManager>();
        foreach (var at in MapPath.Points) manager.stageIconManager.stageIconList.Add(StageIconView.Make(list, at, manager));
        var first = MapPath.Points[0];
        manager.finger = page.Sprite(MapArt.Finger, (first.X + FingerOffset.x, first.Y + FingerOffset.y));
        manager.finger.Depth = StageIconView.TopDepth + 1;
        manager.finger.GameObject.SetActive(false);
        manager.catIcon = Dog(page);
        MascotView.Make(page, manager);
        manager.stageParticle = Burst(page);
        manager.lastStageParticle = Burst(page);
        manager.lastStageParticle.Looping = true;
        manager.lastStageParticle.GameObject.SetActive(false);
    }

    static void Ground(Node page, Park park)
    {
        var grass = page.Child("Grass").GameObject.AddComponent<Fill>();
        grass.Size = new Vector2(MapPath.PageWidth, MapPath.PageHeight);
        grass.Color = park.grass;
        grass.GameObject.AddComponent<BoxCollider>().Size = grass.Size;
        var pond = page.Sprite("counter_pill", PondAt, PondSize);
        pond.Color = park.pond;
        pond.Depth = 1;
        var points = MapPath.Points;
        for (var i = 0; i + 1 < points.Count; i++)
        {
            Band(page, points[i], points[i + 1], EdgeWidth, park.edge, 2);
            Band(page, points[i], points[i + 1], PathWidth, park.path, 3);
        }
    }

    // One straight piece of the path between two icons, a little longer so that the pieces overlap at the bends.
    static void Band(Node page, Vector2 from, Vector2 to, float width, Color colour, int depth)
    {
        var mid = (from + to) / 2;
        var band = page.Child("Path", (mid.X, mid.Y)).GameObject.AddComponent<Fill>();
        band.Size = new Vector2(Vector2.Distance(from, to) + width * 0.6f, width);
        band.Color = colour;
        band.Depth = depth;
        band.Transform.LocalEulerAngles = new Vector3(0, 0, MathF.Atan2(to.Y - from.Y, to.X - from.X) * 180 / MathF.PI);
    }

    static MapDog Dog(Node page)
    {
        var node = page.Child("Dog");
        var dog = node.GameObject.AddComponent<MapDog>();
        dog.face = node.Sprite("icon_dog", size: (56, 56));
        dog.face.Depth = StageIconView.TopDepth;
        return dog;
    }

    static ParticleSystem Burst(Node page)
    {
        var ps = page.Child("Burst").GameObject.AddComponent<ParticleSystem>();
        ps.SpriteName = "fx_star";
        ps.PlayOnAwake = false;
        ps.Looping = false;
        ps.Duration = 0.6f;
        ps.EmissionRate = 0;
        ps.Bursts.Add(new Burst(0, 18));
        ps.StartLifetime = new FloatRange(0.5f, 0.9f);
        ps.StartSpeed = new FloatRange(120, 260);
        ps.StartSize = new FloatRange(14, 26);
        ps.ConeAngle = 180;
        ps.Gravity = -200;
        return ps;
    }
}
