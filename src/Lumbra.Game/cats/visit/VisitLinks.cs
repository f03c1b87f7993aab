using Lumbra.Game.cats.room;

namespace Lumbra.Game.cats;

/// <summary>Tells the yard about the visit: whether a friend's room shows, its dogs and pieces, and the meter.</summary>
public static class VisitLinks
{
    public static void Connect(YardWindows windows)
    {
        var links = YardLinks.Current;
        links.Visiting = () => VisitManager.VisitMode;
        links.FriendCats = () => VisitManager.userOuchiInfo?.cats?.Select(c => new YardLinks.FriendDog(c.id, c.s)).ToList();
        links.FriendItem = category => VisitManager.GetItemInfo(category) is { } piece ? new YardLinks.FriendPiece(piece.id, piece.x, piece.y) : null;
        links.FriendStroke = eat => VisitManager.AddFriendStrokeValue(eat ? VisitManager.StrokeType.Eat : VisitManager.StrokeType.Stroke);
        links.UnlockAchieve = windows.Unlock.UnlockAchieve;
    }
}
