namespace Lumbra.Content.Baking;

/// <summary>Where a packed rectangle went: which page, and its top left corner there.</summary>
public readonly record struct Placement(int Page, int X, int Y);

/// <summary>
/// Packs rectangles onto as few square pages as it can. Each page keeps a skyline (the lowest free height across
/// its width) and a rectangle goes where it rests lowest, then furthest left; the tallest go first.
/// </summary>
public static class SkylinePacker
{
    public static Placement[] Pack(IReadOnlyList<(int Width, int Height)> sizes, int pageSize)
    {
        var order = Enumerable.Range(0, sizes.Count)
            .OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width).ThenBy(i => i).ToArray();
        var pages = new List<Skyline>();
        var placements = new Placement[sizes.Count];
        foreach (var i in order)
        {
            var (w, h) = sizes[i];
            if (w > pageSize || h > pageSize)
                throw new ArgumentException($"A {w} x {h} rectangle cannot fit a {pageSize} x {pageSize} page.");
            var placed = false;
            for (var p = 0; p < pages.Count && !placed; p++)
                if (pages[p].TryPlace(w, h, out var x, out var y)) { placements[i] = new Placement(p, x, y); placed = true; }
            if (placed) continue;
            var page = new Skyline(pageSize);
            pages.Add(page);
            page.TryPlace(w, h, out var nx, out var ny);
            placements[i] = new Placement(pages.Count - 1, nx, ny);
        }
        return placements;
    }

    sealed class Skyline(int size)
    {
        // Segments left to right: each starts at X, spans Width and is filled up to Y.
        readonly List<(int X, int Y, int Width)> segments = [(0, 0, size)];

        public bool TryPlace(int w, int h, out int bestX, out int bestY)
        {
            bestX = bestY = -1;
            var bestIndex = -1;
            for (var i = 0; i < segments.Count; i++)
            {
                var x = segments[i].X;
                if (x + w > size) break;
                var y = RestingHeight(i, w);
                if (y + h > size) continue;
                if (bestIndex < 0 || y < bestY || (y == bestY && x < bestX)) (bestIndex, bestX, bestY) = (i, x, y);
            }
            if (bestIndex < 0) return false;
            Raise(bestIndex, bestX, bestY + h, w);
            return true;
        }

        int RestingHeight(int first, int w)
        {
            var y = 0;
            for (var i = first; i < segments.Count && segments[i].X < segments[first].X + w; i++) y = Math.Max(y, segments[i].Y);
            return y;
        }

        void Raise(int index, int x, int top, int w)
        {
            var end = x + w;
            // Drop or shorten the segments the new rectangle now covers.
            var i = index;
            while (i < segments.Count && segments[i].X < end)
            {
                var s = segments[i];
                var sEnd = s.X + s.Width;
                if (sEnd <= end) { segments.RemoveAt(i); continue; }
                segments[i] = (end, s.Y, sEnd - end);
                break;
            }
            segments.Insert(index, (x, top, w));
            for (var j = segments.Count - 1; j > 0; j--)
                if (segments[j - 1].Y == segments[j].Y)
                {
                    segments[j - 1] = (segments[j - 1].X, segments[j - 1].Y, segments[j - 1].Width + segments[j].Width);
                    segments.RemoveAt(j);
                }
        }
    }
}
