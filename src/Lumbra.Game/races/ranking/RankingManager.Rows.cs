/*
 * Builds the visible rows for a list and reuses them while it scrolls, so that a long list needs
 * no more than indexMax objects. InitPanel puts the panel and topIndex back to the start and must
 * run before CreateIndexList, which copies the template and fills the first entries. Update then
 * calls Switch while the window is open; it compares the panel's height with oldPnaelPosition and
 * moves rows from end to end. topIndex is the list index shown by the highest row.
 */
using System.Globalization;
using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.shell;

namespace Lumbra.Game.races;

/// <summary>The rows: at most twenty copies of the template, moved from one end to the other as the list scrolls.</summary>
public sealed partial class RankingManager
{
    /// <summary>
    /// indexHeight is -90, so adding a step goes one row down and subtracting one goes up.
    /// </summary>
    static readonly Vector3 RowStep = new(0, indexHeight, 0);

    Vector3 panelHome;
    bool panelHomeKept;

    void InitPanel()
    {
        topIndex = 0;
        oldPnaelPosition = 0;
        if (panel is null) return;
        // The resting place is read only once, before any scrolling; read later, it would take a
        // scrolled position for home and shift the offsets that Switch measures.
        if (!panelHomeKept)
        {
            panelHome = panel.Transform.LocalPosition;
            panelHomeKept = true;
        }
        panel.Transform.LocalPosition = panelHome;
        panel.Panel.ClipOffset = clipOffset;
    }

    void CreateIndexList(RankList list)
    {
        foreach (var row in indexList) Destroy(row.GameObject);
        indexList.Clear();
        if (indexOriginal is null) return;
        tempRankList = list;
        var template = indexOriginal.GameObject;
        // The copies must be active, because Switch does nothing while any row is inactive; the
        // template is hidden again after the loop.
        template.SetActive(true);
        // A list of 50 gives 20 rows, a list of 5 gives 5.
        indexNum = Math.Min(list.rankList.Count, indexMax);
        for (var i = 0; i < indexNum; i++)
        {
            var copy = Instantiate(template, template.Transform.Parent);
            copy.Name = "Rank " + (i + 1).ToString(CultureInfo.InvariantCulture);
            copy.Transform.LocalPosition = template.Transform.LocalPosition + RowStep * i;
            copy.Transform.LocalScale = template.Transform.LocalScale;
            var row = copy.GetComponent<RankingIndex>()!;
            RankingIndex.TapsItself(copy);
            indexList.Add(row);
            // A missing entry or a negative score keeps the row but leaves the template's empty
            // texts in it.
            if (list.rankList[i] is { point: >= 0 } entry) Fill(row, entry, i);
        }
        template.SetActive(false);
        Shown.Active(indexListObject, true);
        // A glide left over from the last list must not carry the new one away from its top.
        panel?.ResetPosition();
        // Taken after the reset, so that the reset itself does not count as scrolling in the next
        // Switch.
        if (panel is not null) oldPnaelPosition = panel.Transform.LocalPosition.Y - panelHome.Y;
    }

    /// <summary>
    /// Rows are reused, so each field is written again, user_id included, or a tap would open the
    /// previous player's profile. The place comes from the list index, not from rankNo: index 0 is
    /// place 1.
    /// </summary>
    void Fill(RankingIndex row, Rank entry, int index)
    {
        Shown.Set(row.playerName, entry.userName);
        Shown.Set(row.rank, (index + 1).ToString(CultureInfo.InvariantCulture) + "th");
        Shown.Set(row.date, entry.insertTime);
        Shown.Set(row.point, PointText(entry.point));
        Shown.Set(row.stage, entry.point2.ToString(CultureInfo.InvariantCulture) + " STAGE");
        Shown.Set(row.country, entry.countryCode);
        if (row.countrySprite is not null) row.countrySprite.SpriteName = RankingIndex.FlagSprite(entry.countryCode);
        row.user_id = entry.userId;
        if (row.stage is not null) row.stage.Alpha = !battleFlag && !strokeFlag && entry.point2 >= 1 ? 1f : 0f;
    }

    /// <summary>Recycles rows while the list moves: a row that leaves one end takes the next entry at the other.</summary>
    void Switch()
    {
        if (tempRankList is not { } list || indexList.Count == 0 || panel is null || limitTop is null || limitBottom is null) return;
        var y = panel.Transform.LocalPosition.Y - panelHome.Y;
        var moved = y - oldPnaelPosition;
        if (moved == 0) return;
        oldPnaelPosition = y;
        if (indexList.Any(r => !r.GameObject.ActiveSelf)) return;
        // One pass moves at most one row, so a fast fling that passes several rows needs several
        // passes within the same frame.
        for (var pass = 0; pass < indexList.Count; pass++)
        {
            var highest = indexList.MaxBy(r => r.Transform.LocalPosition.Y)!;
            var lowest = indexList.MinBy(r => r.Transform.LocalPosition.Y)!;
            // Moving up stops at the end of the list: with 50 entries and 20 rows, topIndex goes
            // no higher than 30.
            if (moved > 0 && topIndex + indexList.Count < list.rankList.Count && highest.Transform.Position.Y > limitTop.Transform.Position.Y)
            {
                highest.Transform.LocalPosition = lowest.Transform.LocalPosition + RowStep;
                topIndex++;
            }
            else if (moved < 0 && topIndex > 0 && lowest.Transform.Position.Y < limitBottom.Transform.Position.Y)
            {
                lowest.Transform.LocalPosition = highest.Transform.LocalPosition - RowStep;
                topIndex--;
            }
        }
        // Sorting by height matches rows to entries again after the moves: with topIndex 7, the
        // highest row takes entry 7 and the next one entry 8.
        var ordered = indexList.OrderByDescending(r => r.Transform.LocalPosition.Y).ToList();
        for (var i = 0; i < ordered.Count && topIndex + i < list.rankList.Count; i++)
            if (list.rankList[topIndex + i] is { } entry) Fill(ordered[i], entry, topIndex + i);
    }
}
