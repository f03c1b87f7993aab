using Lumbra.Engine;

namespace Lumbra.Game;

/// <summary>What the program around the game hands it at start.</summary>
public sealed class GameSettings
{
    /// <summary>The game server's base address; null for the one the program starts beside the game.</summary>
    public string? ServerAddress { get; init; }

    /// <summary>
    /// Ends when the server that the program starts beside the game listens at <see cref="ServerAddress"/>; every
    /// request waits for it, so that the game boots and shows its title while its server still starts. Null when
    /// the server is already there.
    /// </summary>
    public Task? ServerStarted { get; init; }

    /// <summary>Upper-case country code given on the command line, or null for the one from the locale.</summary>
    public string? Country { get; init; }
}

/// <summary>The game's front door: registers every scene and loads the first.</summary>
public static class GameBoot
{
    public const string FirstScene = shell.StartScene.Name;

    public static GameSettings Settings { get; private set; } = new();

    public static void Start(Runtime runtime, GameSettings settings)
    {
        Settings = settings;
        framework.identity.DesktopDeviceData.Register(runtime.DataPath, settings.Country);
        SceneRegistry.RegisterAll(runtime.Scenes);
        runtime.Scenes.LoadScene(FirstScene);
    }
}
