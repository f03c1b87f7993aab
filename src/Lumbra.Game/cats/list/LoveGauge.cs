namespace Lumbra.Game.cats;

/// <summary>How full a dog's love is, 0 to 1: half from strokes and half from meals; the starter dog is always full.</summary>
public static class LoveGauge
{
    public static float Fill(int strokes, int meals, int catNo, int identityNo, int needStroke, int needEat)
    {
        if (catNo == 1 && identityNo == 0) return 1f;
        var stroke = needStroke <= 0 ? 0.5f : Math.Min(needStroke, Math.Max(strokes, 0)) / (float)needStroke * 0.5f;
        var meal = needEat <= 0 ? 0.5f : Math.Min(needEat, Math.Max(meals, 0)) / (float)needEat * 0.5f;
        return stroke + meal;
    }
}
