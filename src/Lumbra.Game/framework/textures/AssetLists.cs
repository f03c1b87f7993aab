using Lumbra.Engine;

namespace Lumbra.Game.framework.textures
{
    /// <summary>A list of assets placed by the authors (textures among others) that hands out textures by name.</summary>
    public sealed class AssetObjectPool
    {
        public List<object?> asset = [];

        /// <summary>The first texture named exactly so; assets of that name of another kind are passed over.</summary>
        public Texture? GetTexture2D(string name) =>
            asset.OfType<Texture>().FirstOrDefault(t => t.Name == name);
    }

    /// <summary>A list of byte assets holding encoded images, decoded by name on request.</summary>
    public sealed class TextResource
    {
        public List<TextAsset?> asset = [];

        public Texture? GetTexture2D(string name) =>
            asset.FirstOrDefault(a => a is not null && a.Name == name) is { } found
                ? Kest.TextureCustom.ToTexture2D(found, TextureFormat.RGBA32, FilterMode.Trilinear)
                : null;
    }
}
