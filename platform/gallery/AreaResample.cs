namespace Quorvel.Platform;

/// <summary>
/// Shrinks RGBA8 pictures by averaging the source area under each new pixel (no aliasing, no blur beyond
/// it). The source has its top row first, as files store it; the result has its bottom row first, as
/// textures keep it, so it needs no second copy to turn it.
/// </summary>
internal static class AreaResample
{
    /// <summary>
    /// None when the picture fits in <paramref name="maxSize"/> (or that is 0 or less) as it is; else a
    /// copy scaled so its largest side is maxSize, bottom row first.
    /// </summary>
    public static (int Width, int Height, byte[]? Rgba) FitWithin(ReadOnlySpan<byte> rgba, int width, int height, int maxSize)
    {
        if (maxSize <= 0 || Math.Max(width, height) <= maxSize) return (width, height, null);
        double scale = (double)maxSize / Math.Max(width, height);
        int newWidth = Math.Clamp((int)Math.Round(width * scale), 1, maxSize);
        int newHeight = Math.Clamp((int)Math.Round(height * scale), 1, maxSize);
        Footprint across = new(width, newWidth), down = new(height, newHeight);

        // One source row averaged across at a time, so a large photo needs no second copy of itself
        // in floats; the row two new rows share is kept rather than averaged twice.
        int stride = newWidth * 4;
        float[] row = new float[stride], kept = new float[stride], sum = new float[stride];
        int keptRow = -1;
        var result = new byte[newWidth * newHeight * 4];
        for (int y = 0; y < newHeight; y++)
        {
            Array.Clear(sum);
            for (int k = down.First[y]; k < down.First[y + 1]; k++)
            {
                int source = down.Source[k];
                if (source != keptRow)
                {
                    Across(rgba, width, source, across, row);
                    (row, kept, keptRow) = (kept, row, source);
                }
                float w = down.Weight[k];
                for (int i = 0; i < stride; i++) sum[i] += kept[i] * w;
            }
            int to = (newHeight - 1 - y) * stride;
            for (int i = 0; i < stride; i++) result[to + i] = (byte)Math.Clamp(MathF.Round(sum[i]), 0f, 255f);
        }
        return (newWidth, newHeight, result);
    }

    /// <summary>Source row <paramref name="y"/> averaged down to the new width.</summary>
    private static void Across(ReadOnlySpan<byte> rgba, int width, int y, Footprint across, float[] row)
    {
        Array.Clear(row);
        for (int x = 0; x < across.First.Length - 1; x++)
        {
            int to = x * 4;
            for (int k = across.First[x]; k < across.First[x + 1]; k++)
            {
                int from = (y * width + across.Source[k]) * 4;
                float w = across.Weight[k];
                for (int c = 0; c < 4; c++) row[to + c] += rgba[from + c] * w;
            }
        }
    }

    /// <summary>For each new pixel along one axis: the source pixels it covers and their shares of it (summing to 1).</summary>
    private sealed class Footprint
    {
        public readonly int[] First;
        public readonly List<int> Source = new();
        public readonly List<float> Weight = new();

        public Footprint(int sourceCount, int count)
        {
            First = new int[count + 1];
            double step = (double)sourceCount / count;
            for (int o = 0; o < count; o++)
            {
                First[o] = Source.Count;
                double start = o * step, end = Math.Min(sourceCount, (o + 1) * step);
                for (int i = (int)start; i < end; i++)
                {
                    double overlap = Math.Min(end, i + 1) - Math.Max(start, i);
                    if (overlap <= 1e-9) continue;
                    Source.Add(i);
                    Weight.Add((float)(overlap / (end - start)));
                }
            }
            First[count] = Source.Count;
        }
    }
}
