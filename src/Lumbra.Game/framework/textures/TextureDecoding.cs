/*
 * Turns encoded image bytes into engine textures, with one working routine behind several public
 * families of helpers. The byte overload of TextureDecoding.Decode does the loading, and the asset
 * overload unpacks an asset's bytes and name for it. The static classes in the other two
 * namespaces only choose defaults and forward to these, so a change in Decode reaches them all.
 * Null means there were no bytes to decode, not that decoding failed.
 */
using Lumbra.Engine;

namespace Lumbra.Game.framework.textures
{
    /// <summary>Encoded image bytes (PNG or JPEG) to a new texture; bytes that are not an image leave the error image.</summary>
    public static class TextureDecoding
    {
        /// <summary>
        /// Adds a new texture to the runtime's collection on each call with bytes; nothing is
        /// cached, so decoding the same image twice gives two textures.
        /// </summary>
        public static Texture? Decode(byte[]? bytes, TextureFormat format, FilterMode filter, string name = "")
        {
            // Checked before a texture is added, so missing input leaves no placeholder behind.
            if (bytes is null || bytes.Length == 0) return null;
            // A 1 by 1 placeholder with four zero bytes as its pixel data, there to be filled by
            // LoadImage.
            var texture = Runtime.Current.Textures.Add(name, 1, 1, new byte[4]);
            texture.Format = format;
            texture.LoadImage(bytes);
            texture.FilterMode = filter;
            return texture;
        }

        /// <summary>
        /// Only a null asset is handled here; an asset with empty bytes gets its null from the byte
        /// overload. The texture takes the asset's name.
        /// </summary>
        public static Texture? Decode(TextAsset? asset, TextureFormat format, FilterMode filter) =>
            asset is null ? null : Decode(asset.Bytes, format, filter, asset.Name);
    }
}

namespace Kest
{
    using Lumbra.Game.framework.textures;

    public static class TextureCustom
    {
        /// <summary>None for missing or empty bytes; otherwise a new texture of the image's size.</summary>
        public static Texture? BytesToTexture2D(byte[]? bytes, TextureFormat format, FilterMode filter) => TextureDecoding.Decode(bytes, format, filter);

        /// <summary>
        /// Chooses RGBA32 for callers that give no format.
        /// </summary>
        public static Texture? BytesToTexture2D(byte[]? bytes, FilterMode filter) => TextureDecoding.Decode(bytes, TextureFormat.RGBA32, filter);

        /// <summary>
        /// TextResource.GetTexture2D comes through here for the asset it finds by name.
        /// </summary>
        public static Texture? ToTexture2D(TextAsset? asset, TextureFormat format, FilterMode filter) => TextureDecoding.Decode(asset, format, filter);

        public static Texture? ToTexture2D(TextAsset? asset, FilterMode filter) => TextureDecoding.Decode(asset, TextureFormat.RGBA32, filter);

        public static Texture? TextAssetToTexture2D(TextAsset? asset, FilterMode filter) => ToTexture2D(asset, filter);

        /// <summary>
        /// Shares its name with the byte overload, so a bare null literal as first argument is
        /// ambiguous and needs a cast.
        /// </summary>
        public static Texture? BytesToTexture2D(TextAsset? asset, FilterMode filter) => ToTexture2D(asset, filter);
    }

    /// <summary>The oldest decoding form: always into a 32-bit ARGB texture, whatever format is asked for.</summary>
    public static class ByteCustom
    {
        public static Texture? ToTexture2D(byte[]? bytes, TextureFormat format, FilterMode filter) => TextureDecoding.Decode(bytes, TextureFormat.ARGB32, filter);

        /// <summary>
        /// Callers that give no filter get trilinear filtering.
        /// </summary>
        public static Texture? ToTexture2D(byte[]? bytes) => TextureDecoding.Decode(bytes, TextureFormat.ARGB32, FilterMode.Trilinear);
    }
}

namespace Kestrune.Basic
{
    using Lumbra.Game.framework.textures;
    using EngineTexture = Lumbra.Engine.Texture;

    /// <summary>The newer copy of the decoding family, with the same members.</summary>
    public static class Texture
    {
        /// <summary>
        /// Within this namespace the plain name Texture means this static class, so signatures use
        /// the EngineTexture alias for the engine's type.
        /// </summary>
        public static EngineTexture? BytesToTexture2D(byte[]? bytes, TextureFormat format, FilterMode filter) => TextureDecoding.Decode(bytes, format, filter);

        public static EngineTexture? BytesToTexture2D(byte[]? bytes, FilterMode filter) => TextureDecoding.Decode(bytes, TextureFormat.RGBA32, filter);

        public static EngineTexture? ToTexture2D(TextAsset? asset, TextureFormat format, FilterMode filter) => TextureDecoding.Decode(asset, format, filter);

        public static EngineTexture? ToTexture2D(TextAsset? asset, FilterMode filter) => TextureDecoding.Decode(asset, TextureFormat.RGBA32, filter);

        public static EngineTexture? TextAssetToTexture2D(TextAsset? asset, FilterMode filter) => ToTexture2D(asset, filter);

        public static EngineTexture? BytesToTexture2D(TextAsset? asset, FilterMode filter) => ToTexture2D(asset, filter);
    }
}
