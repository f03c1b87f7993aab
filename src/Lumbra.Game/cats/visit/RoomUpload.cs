using Lumbra.Engine;
using Lumbra.Game.shell;

namespace Lumbra.Game.cats;

/// <summary>
/// Publishes the player's own yard for friends' visits when the player leaves it (or the game ends there), once
/// something in it has changed. A friend's yard is never published as the player's.
/// </summary>
public sealed class RoomUpload : Behaviour
{
    bool ownYard;

    protected override void Start() => ownYard = !VisitManager.VisitMode;

    protected override void OnDestroy() => Publish();

    protected override void OnApplicationQuit() => Publish();

    void Publish()
    {
        if (ownYard) MainManager.instance?.UpdateUserOuchiInfo();
    }
}
