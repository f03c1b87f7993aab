using Lumbra.Engine;

namespace Lumbra.Game.framework.textures
{
    /// <summary>
    /// Tells a downloaded picture from the error image the decoder leaves for data that is not an image: by the
    /// fixed reference encoding, or by a sample fetched once (a web page decoded as a picture).
    /// </summary>
    public sealed class ErrorImageCheck
    {
        public const string Obtaining = "obtaining an example bogus texture by trying to load an HTML page as a texture";
        public const string CalledEarly = "TextureBogusExtensions matchesCurrentErrorImage was called before the error image had been cached. To avoid this, call TextureBogusExtensions.Init() earlier in your code. If the error texture has been successfully cached, TextureBogusExtensions.ready will be true. We will now block for a moment while caching the error image.";

        /// <summary>How long the sample fetch may block the main thread.</summary>
        public static readonly TimeSpan FetchLimit = TimeSpan.FromSeconds(10);

        // Our textures are never anisotropic, always clamped at the edges and have no mipmaps to bias.
        const int AnisoLevel = 0;
        const string WrapMode = "Clamp";
        const float MipMapBias = 0f;

        /// <summary>The PNG encoding of the decoder's error image: 8 x 8 pixels, 8-bit RGB.</summary>
        public static readonly byte[] Reference = ImageCodec.EncodePng(ImageCodec.ErrorImageSize, ImageCodec.ErrorImageSize, ImageCodec.ErrorImagePixels());

        /// <summary>The page fetched as the sample; any address whose answer is HTML serves.</summary>
        public static string SampleAddress { get; set; } = "http://127.0.0.1/";

        Texture? _bogusTexture;

        public bool Ready { get; set; }

        /// <summary>The sample error image; an empty texture while the fetch failed, none before the first.</summary>
        public Texture? BogusTexture { get => _bogusTexture; set => _bogusTexture = value; }

        public static bool IsBogus(Texture? texture) => texture is null || texture.Released || Equivalent(ImageCodec.EncodePng(texture), Reference);

        public static bool Equivalent(byte[] a, byte[] b) => a.AsSpan().SequenceEqual(b);

        /// <summary>Fetches the sample, blocking for up to <see cref="FetchLimit"/>; false when the download failed.</summary>
        public bool Init()
        {
            FrameworkLog.Info(Obtaining);
            BogusTexture = Runtime.Current.Textures.Add("", 0, 0, []);
            var page = Fetch();
            if (page is null) return Ready = false;
            BogusTexture.LoadImage(page);
            var t = BogusTexture;
            FrameworkLog.Info($"bogusTexture {t.Name},{t.Height},{t.Width},{t.FilterMode},{AnisoLevel},{WrapMode},{MipMapBias}");
            return Ready = true;
        }

        public bool MatchesCurrentErrorImage(Texture? texture)
        {
            if (texture is null || texture.Released) return false;
            if (!Ready)
            {
                FrameworkLog.Warning(CalledEarly);
                Init();
            }
            return Equivalent(ImageCodec.EncodePng(texture), BogusTexture is null ? [] : ImageCodec.EncodePng(BogusTexture));
        }

        /// <summary>The texture's PNG encoding written as a C# byte array, the form the reference is kept in.</summary>
        public static string AsPngDeclaration(Texture texture) =>
            "new byte[] {" + string.Concat(ImageCodec.EncodePng(texture).Select(b => b + ",")) + "};";

        static byte[]? Fetch()
        {
            using var client = new HttpClient { Timeout = FetchLimit };
            try
            {
                var task = client.GetAsync(SampleAddress);
                if (!task.Wait(FetchLimit) || !task.Result.IsSuccessStatusCode) return null;
                return task.Result.Content.ReadAsByteArrayAsync().GetAwaiter().GetResult();
            }
            catch (AggregateException)
            {
                return null;
            }
            catch (HttpRequestException)
            {
                return null;
            }
        }
    }
}

namespace Kest
{
    using Lumbra.Game.framework.textures;

    public static class ExtensionMethod
    {
        static readonly ErrorImageCheck check = new();

        public static bool ready => check.Ready;

        public static Texture? bogusTexture
        {
            get => check.BogusTexture;
            set => check.BogusTexture = value;
        }

        public static bool isBogus(this Texture? texture) => ErrorImageCheck.IsBogus(texture);

        public static bool Equivalent(byte[] a, byte[] b) => ErrorImageCheck.Equivalent(a, b);

        public static void Init() => check.Init();

        public static bool matchesCurrentErrorImage(this Texture? texture) => check.MatchesCurrentErrorImage(texture);

        public static string asPNGDeclaration(this Texture texture) => ErrorImageCheck.AsPngDeclaration(texture);
    }
}

namespace Kestrune.Basic
{
    using Lumbra.Game.framework.textures;
    using EngineTexture = Lumbra.Engine.Texture;

    public static class ExtensionMethod
    {
        static readonly ErrorImageCheck check = new();

        public static bool ready => check.Ready;

        public static EngineTexture? bogusTexture
        {
            get => check.BogusTexture;
            set => check.BogusTexture = value;
        }

        public static bool isBogus(this EngineTexture? texture) => ErrorImageCheck.IsBogus(texture);

        public static bool Equivalent(byte[] a, byte[] b) => ErrorImageCheck.Equivalent(a, b);

        public static void Init() => check.Init();

        public static bool matchesCurrentErrorImage(this EngineTexture? texture) => check.MatchesCurrentErrorImage(texture);

        public static string asPNGDeclaration(this EngineTexture texture) => ErrorImageCheck.AsPngDeclaration(texture);
    }
}
