namespace Engine.RaylibHost;

/// <summary>Frame times of a window run: the world's update and the drawing with the buffer swap, in milliseconds.</summary>
sealed class FrameStats
{
    // The first frames build glyphs and pictures; they are not what a player sees while playing.
    const int Warmup = 30;
    readonly List<double> update = new(), draw = new();
    int seen;
    long drawCalls, pixels;

    public void Add(double updateSeconds, double drawSeconds, int frameDrawCalls, long framePixels, int windowPixels)
    {
        if (++seen <= Warmup)
            return;
        update.Add(updateSeconds * 1000);
        draw.Add(drawSeconds * 1000);
        drawCalls += frameDrawCalls;
        pixels += framePixels;
        this.windowPixels = Math.Max(1, windowPixels);
    }

    int windowPixels = 1;

    public void Report(Logger log)
    {
        if (draw.Count == 0)
        {
            log.Info("Frame times: too few frames to measure.");
            return;
        }
        log.Info($"Frame times over {draw.Count} frames: update mean {update.Average():0.00} ms (95 % {Percentile(update, 0.95):0.00} ms), " +
                 $"draw mean {draw.Average():0.00} ms (95 % {Percentile(draw, 0.95):0.00} ms); " +
                 $"{drawCalls / (double)draw.Count:0} draw calls and {pixels / (double)draw.Count / windowPixels:0.00} windows of pixels per frame.");
    }

    static double Percentile(List<double> values, double p)
    {
        var sorted = values.OrderBy(v => v).ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)(p * sorted.Count))];
    }
}
