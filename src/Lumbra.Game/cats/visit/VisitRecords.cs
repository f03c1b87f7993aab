namespace Lumbra.Game.cats;

/// <summary>The server's answers about friends' houses, as their JSON keys name them.</summary>
public sealed partial class VisitManager
{
    public sealed class VisitUser
    {
        public List<UserInfo>? userList { get; set; }

        public sealed class UserInfo
        {
            public long userId { get; set; }
            public string userName { get; set; } = "";
            public int catId { get; set; }
            public int bedId { get; set; }
        }
    }

    /// <summary>A visited room: its dogs (number and scale in percent) and one piece per furniture field.</summary>
    public sealed class UserOuchiInfo
    {
        public List<Cats>? cats { get; set; }
        public Item? bowl { get; set; }
        public Item? curtain { get; set; }
        public Item? dangle { get; set; }
        public Item? floor { get; set; }
        public Item? food { get; set; }
        public Item? house { get; set; }
        public Item? mat { get; set; }
        public Item? toy { get; set; }
        public Item? trimmer { get; set; }
        public Item? wall { get; set; }
        public Item? window { get; set; }
    }

    public sealed class Cats
    {
        public int id { get; set; }
        /// <summary>Scale in percent; 0 or less keeps the dog's own size.</summary>
        public int s { get; set; }
    }

    /// <summary>A piece: its variant and where it stands (-9999: where a new yard puts it).</summary>
    public sealed class Item
    {
        public int id { get; set; }
        public int x { get; set; }
        public int y { get; set; }
    }
}
