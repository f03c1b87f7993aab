/*
 * Renders measured stage balance as one PNG. Draw sizes the image by the number of maps and stacks
 * one Panel for each; Panel sets up the scales and hands every curve to Series, which joins
 * neighbouring values with straight lines. All curves share one vertical scale from 0 to 1, so
 * values must be brought into that range before they reach Series.
 */
using SkiaSharp;

namespace Lumbra.Dev.Balance;

/// <summary>Draws the balance table: clear and three-star rates of every stage, one panel per map, with the bounds.</summary>
public static class BalancePlot
{
    const int Width = 1400, PanelHeight = 260, Margin = 70;

    /// <summary>
    /// Replaces the file at path; its directory must exist already, which BalanceCommand.Run sees
    /// to.
    /// </summary>
    public static void Draw(string path, IReadOnlyList<StageBalance> rows)
    {
        var maps = rows.GroupBy(r => r.Type).OrderBy(g => g.Key).ToList();
        // One margin on top for the caption, then a panel and a margin for each map: three maps
        // give 70 + 3 * 330 = 1060 pixels.
        var height = Margin + maps.Count * (PanelHeight + Margin);
        using var surface = SKSurface.Create(new SKImageInfo(Width, height));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.White);
        using var font = new SKFont(SKTypeface.Default, 18);
        using var ink = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        canvas.DrawText("Clear rate (blue), three-star rate (orange) and mean stars / 3 (grey) per stage; dashed: lower bounds",
            Margin, 26, SKTextAlign.Left, font, ink);
        var top = Margin;
        foreach (var map in maps)
        {
            // Sorted by id because Panel places stages by their position in the list, not by their
            // id.
            Panel(canvas, font, map.OrderBy(r => r.Id).ToList(), new SKRect(Margin, top, Width - 20, top + PanelHeight));
            top += PanelHeight + Margin;
        }
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    static void Panel(SKCanvas canvas, SKFont font, List<StageBalance> rows, SKRect box)
    {
        using var frame = new SKPaint { Color = new SKColor(200, 200, 200), Style = SKPaintStyle.Stroke, IsAntialias = true };
        using var ink = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        canvas.DrawRect(box, frame);
        for (var k = 0; k <= 4; k++)
        {
            var y = box.Bottom - box.Height * k / 4;
            canvas.DrawLine(box.Left, y, box.Right, y, frame);
            canvas.DrawText($"{k * 25}%", box.Left - 50, y + 6, SKTextAlign.Left, font, ink);
        }
        // Reading the first row needs a non-empty list, which holds because GroupBy yields no
        // empty groups.
        var name = rows[0].Type switch { 1 => "Normal map", 2 => "Hard map", var t => $"Event set {t}" };
        canvas.DrawText($"{name}: stages 1 to {rows.Count}", box.Left, box.Top - 8, SKTextAlign.Left, font, ink);
        // Centres each stage in its own slot: with 4 rows a slot is 1310 / 4 = 327.5 wide, so the
        // first point lies at 70 + 163.75.
        float X(int i) => box.Left + box.Width * (i + 0.5f) / rows.Count;
        float Y(double v) => box.Bottom - box.Height * (float)v;
        // Mean stars run up to 3, so a third of them fits the shared scale. Later curves cover
        // earlier ones, which keeps the clear rate on top of the other measured curves.
        Series(canvas, rows.Select(r => r.MeanStars / 3).ToList(), X, Y, new SKColor(150, 150, 150), 1.5f, false);
        Series(canvas, rows.Select(r => r.ThreeStarRate).ToList(), X, Y, new SKColor(230, 130, 20), 2f, false);
        Series(canvas, rows.Select(r => r.ClearRate).ToList(), X, Y, new SKColor(30, 90, 200), 2.5f, false);
        // The bound is looked up for each stage, since on the normal map it steps down from 0.95
        // to 0.80 after stage 10 and to 0.50 after stage 50.
        Series(canvas, rows.Select(r => BalanceBounds.MinClear(r.Type, r.Id)).ToList(), X, Y, new SKColor(30, 90, 200), 1.5f, true);
        Series(canvas, rows.Select(r => BalanceBounds.MinThreeStars(r.Type)).ToList(), X, Y, new SKColor(230, 130, 20), 1.5f, true);
    }

    static void Series(SKCanvas canvas, List<double> values, Func<int, float> x, Func<double, float> y, SKColor colour, float width, bool dashed)
    {
        using var pen = new SKPaint { Color = colour, StrokeWidth = width, Style = SKPaintStyle.Stroke, IsAntialias = true };
        if (dashed) pen.PathEffect = SKPathEffect.CreateDash([8, 6], 0);
        // Starts at 1 because each line needs a predecessor; a map with a single stage therefore
        // gets a frame but no curves.
        for (var i = 1; i < values.Count; i++) canvas.DrawLine(x(i - 1), y(values[i - 1]), x(i), y(values[i]), pen);
    }
}
