namespace Brickway.Engine.Imaging;

/// <summary>The five PNG scanline filters (None, Sub, Up, Average, Paeth) for 8-bit samples.</summary>
internal static class PngFilters
{
    public const int None = 0, Sub = 1, Up = 2, Average = 3, Paeth = 4;

    /// <summary>Undoes a filter in place: row holds the filtered bytes, prior the already decoded row above (zeros for the first).</summary>
    public static void Unfilter(int filter, Span<byte> row, ReadOnlySpan<byte> prior, int bpp)
    {
        switch (filter)
        {
            case None:
                break;
            case Sub:
                for (int i = bpp; i < row.Length; i++) row[i] += row[i - bpp];
                break;
            case Up:
                for (int i = 0; i < row.Length; i++) row[i] += prior[i];
                break;
            case Average:
                for (int i = 0; i < row.Length; i++)
                {
                    int left = i >= bpp ? row[i - bpp] : 0;
                    row[i] += (byte)((left + prior[i]) >> 1);
                }
                break;
            case Paeth:
                for (int i = 0; i < row.Length; i++)
                {
                    int left = i >= bpp ? row[i - bpp] : 0;
                    int upLeft = i >= bpp ? prior[i - bpp] : 0;
                    row[i] += PaethPredictor(left, prior[i], upLeft);
                }
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(filter));
        }
    }

    /// <summary>Applies a filter: writes the filtered form of raw (above it: prior) into output.</summary>
    public static void Filter(int filter, ReadOnlySpan<byte> raw, ReadOnlySpan<byte> prior, int bpp, Span<byte> output)
    {
        for (int i = 0; i < raw.Length; i++)
        {
            int left = i >= bpp ? raw[i - bpp] : 0;
            int upLeft = i >= bpp ? prior[i - bpp] : 0;
            int predicted = filter switch
            {
                Sub => left,
                Up => prior[i],
                Average => (left + prior[i]) >> 1,
                Paeth => PaethPredictor(left, prior[i], upLeft),
                _ => 0,
            };
            output[i] = (byte)(raw[i] - predicted);
        }
    }

    private static byte PaethPredictor(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        if (pa <= pb && pa <= pc) return (byte)a;
        return pb <= pc ? (byte)b : (byte)c;
    }
}
