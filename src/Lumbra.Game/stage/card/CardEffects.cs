/*
 * Builds the card's one-shot particle systems. The three public methods differ only in sprite,
 * count, size, speed and gravity, and all go through Burst, which hangs the system on a child of
 * the given node. Nothing plays on creation: the holder of the returned system calls Play, as a
 * cell does when it opens.
 */
using Lumbra.Engine;
using Lumbra.Game.kit;

namespace Lumbra.Game.stage.card;

/// <summary>The card's bursts: sparkles when a cell opens, shards when glass breaks, a puff when a bee takes a ball.</summary>
public static class CardEffects
{
    const float Short = 0.6f;

    public static ParticleSystem Sparkle(Node cell) => Burst(cell, "Sparkle", "fx_sparkle", count: 10, size: (6, 12), speed: (30, 70), gravity: 0);

    /// <summary>
    /// Shards are the one burst with gravity, 160 against 0.
    /// </summary>
    public static ParticleSystem Shards(Node cell) => Burst(cell, "Shards", "fx_shard", count: 12, size: (5, 9), speed: (40, 90), gravity: 160);

    public static ParticleSystem Puff(Node at) => Burst(at, "Puff", "fx_puff", count: 8, size: (18, 30), speed: (30, 60), gravity: 0);

    static ParticleSystem Burst(Node parent, string name, string sprite, int count, (float min, float max) size, (float min, float max) speed, float gravity)
    {
        var fx = parent.Child(name).GameObject.AddComponent<ParticleSystem>();
        fx.SpriteName = sprite;
        fx.PlayOnAwake = false;
        fx.Looping = false;
        fx.Duration = Short;
        // No steady emission: the single burst at time 0 releases all particles, and MaxParticles
        // equals that count.
        fx.EmissionRate = 0;
        fx.Bursts.Add(new Burst(0, count));
        fx.MaxParticles = count;
        fx.Shape = ParticleShape.Circle;
        fx.Radius = 4;
        fx.StartLifetime = new FloatRange(0.35f, Short);
        fx.StartSpeed = new FloatRange(speed.min, speed.max);
        fx.StartSize = new FloatRange(size.min, size.max);
        fx.StartRotation = new FloatRange(-180, 180);
        fx.Gravity = gravity;
        fx.ColorOverLifeTo = Color.White with { A = 0 };
        // Depth 9, just over a cell's top layer and well under the next-ball button at 40.
        fx.Depth = CardSetView.Depths.SkillMark + 1;
        return fx;
    }
}
