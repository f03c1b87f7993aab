using Lumbra.Game.state;

namespace Lumbra.Game.cats.room;

/// <summary>
/// What the yard reads from, and tells, the parts that join it from outside its own folders: a friend's room
/// while a visit runs, the friend meter, and the achievements with their reward popup. Until one of them sets its
/// link the yard behaves as the player's own with none of them running.
/// </summary>
public static class YardLinks
{
    static readonly RunScoped<Links> links = new(() => new Links());

    /// <summary>A dog of a friend's room: its number and its size in percent.</summary>
    public readonly record struct FriendDog(int id, int s);

    /// <summary>A piece of a friend's room: its variant and its place.</summary>
    public readonly record struct FriendPiece(int id, int x, int y);

    public enum Achievement { Stroke, Eat, Love }

    public sealed class Links
    {
        /// <summary>A friend's room is shown instead of the player's own.</summary>
        public Func<bool> Visiting = () => false;

        /// <summary>The friend's dogs, in their room's order; null while no room has come.</summary>
        public Func<IReadOnlyList<FriendDog>?> FriendCats = () => null;

        /// <summary>The friend's piece of a furniture category (the owned-item category); null when it has none.</summary>
        public Func<int, FriendPiece?> FriendItem = _ => null;

        /// <summary>A stroke (false) or a meal (true) on a friend's dog, for the friend meter.</summary>
        public Action<bool> FriendStroke = _ => { };

        /// <summary>The reward (category, item, count) of an achievement whose ladder the total has just reached.</summary>
        public Func<Achievement, int, (int category, int item, int count)?> CheckAchieve = (_, _) => null;

        /// <summary>Shows the reward popup of an achievement.</summary>
        public Action<int, int, int> UnlockAchieve = (_, _, _) => { };
    }

    public static Links Current => links.Value;
}
