namespace Lumbra.Game.platform.ads;

/// <summary>An ad unit's id on each phone platform; the game runs as the Android build, so <see cref="Id"/> is that one.</summary>
public sealed class AdId
{
    public string android = "";
    public string iOS = "";

    public string Id => android;
}
