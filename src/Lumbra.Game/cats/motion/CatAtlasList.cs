using Lumbra.Engine;

namespace Lumbra.Game.cats;

/// <summary>The atlases that hold the dogs' images, eight dogs to an atlas.</summary>
public sealed class CatAtlasList
{
    public const int AtlasInCatNum = 8;

    public List<SpriteAtlas> catAtlasList = [];
    public SpriteAtlas? shopAtlas;
    public SpriteAtlas? normalSprite;

    /// <summary>The atlas of a dog number; a number past the list falls back to the first atlas.</summary>
    public SpriteAtlas? GetAtlas(int catNo)
    {
        if (catAtlasList.Count == 0) return null;
        var index = (catNo - 1) / AtlasInCatNum;
        return index >= 0 && index < catAtlasList.Count ? catAtlasList[index] : catAtlasList[0];
    }
}
