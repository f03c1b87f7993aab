using Lumbra.Engine;

namespace Lumbra.Game.classic.slot;

/// <summary>A random source that draws a new number from 1 to 65534 every frame.</summary>
public sealed class Rng : Behaviour
{
    public int randNumber;

    protected override void Update() => randNumber = Runtime.Current.Random.Next(1, 65535);

    public int GetNumber() => randNumber;
}
