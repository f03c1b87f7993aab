/*
 * Adds the shiba and two clouds to a map page. Make only builds and wires the nodes; afterwards
 * Dog walks and bounces, Drift moves the clouds and StageSelectObjects picks their sprites.
 */
using Lumbra.Engine;
using Lumbra.Game.kit;

namespace Lumbra.Game.map;

/// <summary>What a map page holds besides its icons: the mascot shiba and two clouds drifting over the park.</summary>
public static class MascotView
{
    const float DogSize = 64f;
    const int DogDepth = StageIconView.TopDepth + 2, CloudDepth = StageIconView.TopDepth + 4;
    const float CloudAlpha = 0.8f;
    static readonly (float x, float y, float speed) FirstCloud = (-300, 470, 9), SecondCloud = (120, 90, -6);

    public static void Make(Node page, StageMapManager manager)
    {
        var node = page.Child("Mascot");
        var dog = node.GameObject.AddComponent<Dog>();
        // Dog scales this inner layer to bounce or hide, while its own node carries the walk and
        // the combo's scale, so neither overwrites the other.
        Node layer = node.Child("Animation");
        dog.animationLayer = layer.GameObject;
        dog.sprite = layer.Sprite(Dog.Standing, size: (DogSize, DogSize));
        dog.sprite.Depth = DogDepth;
        dog.icons = manager.stageIconManager;
        dog.stageIconCamera = manager.touchMove;

        var objects = page.GameObject.AddComponent<StageSelectObjects>();
        objects.cloud1 = Cloud(page, FirstCloud);
        objects.cloud2 = Cloud(page, SecondCloud);
    }

    static SpriteView Cloud(Node page, (float x, float y, float speed) at)
    {
        var cloud = page.Sprite("object_1", (at.x, at.y));
        cloud.Depth = CloudDepth;
        cloud.Alpha = CloudAlpha;
        var drift = cloud.GameObject.AddComponent<Drift>();
        drift.speed = at.speed;
        // Half the cloud's width is added so that it wraps just past the page's edge, not in view.
        drift.halfWidth = MapPath.PageWidth / 2 + cloud.Width / 2;
        return cloud;
    }
}
