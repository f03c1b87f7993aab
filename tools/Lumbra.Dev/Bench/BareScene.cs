using System.Numerics;
using Lumbra.Engine;

namespace Lumbra.Dev.Bench;

/// <summary>
/// The yardstick: the engine in the game's window with no game, drawing a fixed number of the game's own sprites
/// that drift a little each step. Every figure of the game is read against what this costs.
/// </summary>
public static class BareScene
{
    public const string Name = "Bare";
    public const int Sprites = 300;
    const float ViewHalfWidth = 240, ViewHalfHeight = 400, SpriteSize = 64;

    public static Runtime Start(string contentRoot, string dataPath)
    {
        var runtime = new Runtime(new EngineOptions { ContentRoot = contentRoot, DataPath = dataPath, Seed = 1 });
        runtime.Scenes.Register(Name, Build);
        runtime.Scenes.LoadScene(Name);
        return runtime;
    }

    static void Build(Scene scene)
    {
        new GameObject("Camera").AddComponent<Camera>().OrthographicSize = ViewHalfHeight;
        var content = Runtime.Current.Content;
        // The sprites of the first atlas, over and over: one texture, as a screen of one atlas draws.
        var names = content.SpriteNames.Where(n => content.AtlasOf(n) == content.AtlasNames[0]).ToArray();
        var random = new Random(1);
        for (var i = 0; i < Sprites; i++)
        {
            var drift = new GameObject("Sprite " + i).AddComponent<DriftingSprite>();
            drift.Sprite = content.GetSprite(names[i % names.Length]);
            drift.Transform.LocalPosition = new Vector3(
                (float)(random.NextDouble() * 2 - 1) * ViewHalfWidth, (float)(random.NextDouble() * 2 - 1) * ViewHalfHeight, 0);
            drift.Speed = new Vector2((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f);
        }
    }

    sealed class DriftingSprite : Renderer
    {
        public Sprite? Sprite;
        public Vector2 Speed;

        protected override void Update()
        {
            var p = Transform.LocalPosition + new Vector3(Speed, 0);
            if (MathF.Abs(p.X) > ViewHalfWidth) Speed.X = -Speed.X;
            if (MathF.Abs(p.Y) > ViewHalfHeight) Speed.Y = -Speed.Y;
            Transform.LocalPosition = p;
        }

        public override void Draw(DrawContext context)
        {
            if (Sprite is null) return;
            var p = Transform.Position;
            var half = SpriteSize / 2;
            var uv = Sprite.Uv;
            context.AddQuad(Sprite.Atlas.Texture, new Vector2(p.X - half, p.Y - half), new Vector2(p.X + half, p.Y - half),
                new Vector2(p.X + half, p.Y + half), new Vector2(p.X - half, p.Y + half),
                new Vector2(uv.X, uv.YMax), new Vector2(uv.XMax, uv.YMax), new Vector2(uv.XMax, uv.Y), new Vector2(uv.X, uv.Y),
                Color.White);
        }
    }
}
