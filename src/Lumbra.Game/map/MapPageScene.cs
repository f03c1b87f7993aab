using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.framework.camera;
using Lumbra.Game.kit;

namespace Lumbra.Game.map;

/// <summary>
/// A map page, loaded into the main map: the park (by day for the normal map, at dusk for the hard one), the 50
/// stage icons along its road, the tutorial pointer, the map's dog and the unlock bursts.
/// The whole page slides under the screen as it is dragged.
/// </summary>
public static class MapPageScene
{
    public const string NormalName = "StageMap1";
    public const string DifficultName = "StageMapDifficult1";
    public const string OldName = "StageMapOld";

    const int PageDepth = 0;
    const int TileColumns = 3, TileRows = 2;
    // The tiles overlap by a unit so that no seam shows between them.
    const float TileOverlap = 1f;
    static readonly (float x, float y) FingerOffset = (42, -46);

    public static void BuildNormal(Scene scene) => Build(MapArt.ParkTile);

    public static void BuildDifficult(Scene scene) => Build(MapArt.DuskTile);

    static void Build(string tiles)
    {
        Node root = new GameObject("StageMap");
        root.GameObject.AddComponent<Panel>().Depth = PageDepth;
        var manager = root.GameObject.AddComponent<StageMapManager>();
        Node page = root.Child("Page");
        manager.touchMove = page.GameObject.AddComponent<TouchMove>();
        // Every icon can be brought clear of the round buttons at the screen's sides, even one by the park's edge.
        manager.touchMove.coveredSide = MapEntries.ColumnCover;
        manager.touchMove.reachX = MapPath.Points.Max(p => Math.Abs(p.X)) + StageIconView.FrameSize / 2;
        Ground(page, tiles);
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

    // The park in six tiles of one screen each, three across and two down, the first at the top left.
    static void Ground(Node page, string tiles)
    {
        var ground = page.Child("Ground");
        for (var i = 0; i < TileColumns * TileRows; i++)
        {
            var (row, column) = Math.DivRem(i, TileColumns);
            var (x, y) = (Letterbox.ViewWidth * (column - (TileColumns - 1) / 2f), Letterbox.ViewHeight * ((TileRows - 1) / 2f - row));
            var tile = tiles + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            ground.Sprite(tile, (x, y), (Letterbox.ViewWidth + TileOverlap, Letterbox.ViewHeight + TileOverlap));
            // Past a side edge, where the view may look when it brings an edge icon clear of the buttons, the
            // park goes on as its mirror image, which meets the edge without a seam.
            if (column == 0 || column == TileColumns - 1)
            {
                var side = column == 0 ? -1 : 1;
                var skirt = ground.Sprite(tile, (x + side * Letterbox.ViewWidth, y),
                    (Letterbox.ViewWidth + TileOverlap, Letterbox.ViewHeight + TileOverlap));
                skirt.Transform.LocalScale = new Vector3(-1, 1, 1);
            }
        }
        ground.GameObject.AddComponent<BoxCollider>().Size = new Vector2(MapPath.PageWidth + 2 * Letterbox.ViewWidth, MapPath.PageHeight);
    }

    static MapDog Dog(Node page)
    {
        var node = page.Child("Dog");
        var dog = node.GameObject.AddComponent<MapDog>();
        dog.face = node.Sprite(MapArt.Dog, size: (64, 64));
        dog.face.Depth = StageIconView.TopDepth;
        return dog;
    }

    internal static ParticleSystem Burst(Node page)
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
