namespace Lumbra.Tests.Journeys;

/// <summary>What a player sees: texts and sprite names where they show on screen, and pictures of the screen.</summary>
public sealed partial class Player
{
    /// <summary>Where on screen (pixels from the top left) this text or sprite shows, or null.</summary>
    public (float X, float Y)? Find(string textOrSprite) =>
        Call<float[]?>("Locate", textOrSprite) is [var x, var y] ? (x, y) : null;

    /// <summary>Every text and sprite name on screen now.</summary>
    public string[] Visible() => Call<string[]>("Visible");

    public bool Sees(string textOrSprite) => Find(textOrSprite) is not null;

    /// <summary>Where this text or sprite shows; fails the journey, naming what does show, when nothing does.</summary>
    (float X, float Y) Shown(string textOrSprite) => Find(textOrSprite) ?? throw new Xunit.Sdk.XunitException(
        $"Nothing on screen shows '{textOrSprite}'. Seen: {string.Join(", ", Visible())}");

    /// <summary>Where each of these texts or sprites shows, every time it shows, and which way its own x axis points.</summary>
    public (string Name, float X, float Y, float AxisX, float AxisY)[] Spots(params string[] names) =>
        Call<float[][]>("Spots", [names]).Select(s => (names[(int)s[0]], s[1], s[2], s[3], s[4])).ToArray();

    /// <summary>Where every visible sprite whose name starts so shows on screen (pixels from the top left).</summary>
    public (float X, float Y)[] FindAll(string spritePrefix) =>
        [.. Call<float[][]>("LocateAll", spritePrefix).Select(p => (p[0], p[1]))];

    /// <summary>Writes a PNG of the screen as it is now.</summary>
    public void Shot(string path) => Call<object>("Shot", path);
}
