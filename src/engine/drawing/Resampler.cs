using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Nooklane.Engine;

/// <summary>
/// Paints a turned or stretched picture straight into the pixels of a canvas in memory, eight at a time, smoothed between its
/// pixels as the canvas would. The canvas takes nearly three times as long over a turned picture, and the turned and breathing
/// parts of figures are most of what a room at rest paints. Only a picture at its true size is quicker left to the canvas,
/// unless it is opaque, as a backdrop is, and only copied. The clear margins of a picture, often half of it, are passed over.
/// </summary>
static unsafe class Resampler
{
    const ushort LowByte = 0x00ff;

    // Pictures are made once and shown for long: how to read each, and its margins, are found as it is made, or else on its
    // first showing. Asking a picture or a pixmap for its layout is a call into the canvas's library each time, which cost
    // more than a short row.
    static readonly ConditionalWeakTable<SKImage, Picture> Pictures = [];

    /// <summary>
    /// Reads a picture as it is made, off the main thread where it is made there, rather than on its first showing: a raster
    /// made ahead and first turned in a room at rest, as a figure's rarer pose is, then makes no garbage.
    /// </summary>
    public static SKImage Prepare(SKImage image)
    {
        PictureOf(image);
        return image;
    }

    /// <param name="target">The canvas's pixels; none for a canvas that is not in memory.</param>
    /// <param name="areas">Where to paint, in rectangles that do not overlap.</param>
    /// <returns>Whether it has painted the mark: if not, the canvas has to.</returns>
    public static bool TryDraw(SKPixmap? target, List<SKRectI> areas, in Mark mark)
    {
        var isTrueSize = mark.ToPixels is { M12: 0, M21: 0, M11: 1 or -1, M22: 1 or -1 };
        if (target is null) return false;
        if (isTrueSize) return TryCopy(target, areas, mark);
        if (!Avx2.IsSupported) return false;
        if (mark is not { Shape: MarkShape.Picture, Source: SKImage image } || mark.Material != default) return false;
        if (mark.Color is not { R: 1, G: 1, B: 1 } || PictureOf(image) is not { CanResample: true } picture) return false;
        var info = target.Info;
        if (info.ColorType != SKColorType.Bgra8888) return false;
        if (!Matrix3x2.Invert(mark.ToPixels, out var back)) return true;

        // The canvas rounds a clip to whole pixels.
        var clip = SKRectI.Round(mark.Clip.ToSkia());
        clip = SKRectI.Intersect(clip, mark.Pixels);
        var opacity = (uint)Color.ToByte(mark.Color.A);
        var pixels = (uint*)target.GetPixels();
        var stride = target.RowBytes / 4;
        foreach (var area in areas)
        {
            var part = SKRectI.Intersect(area, clip);
            for (var y = part.Top; y < part.Bottom; y++)
            {
                var row = pixels + (long)y * stride + part.Left;
                var start = Vector2.Transform(new Vector2(part.Left + 0.5f, y + 0.5f), back);
                Paint(row, part.Width, info.Width - part.Left, picture, start, back, opacity);
            }
        }

        return true;
    }

    // An opaque picture upright at its true size and on whole pixels, such as a room's backdrop, is its rows copied as they
    // stand: the canvas would blend every pixel with what it covers.
    static bool TryCopy(SKPixmap target, List<SKRectI> areas, in Mark mark)
    {
        if (mark is not { Shape: MarkShape.Picture, Source: SKImage image, ToPixels: { M11: 1, M22: 1 } place }) return false;
        if (mark.Material != default || mark.Color != Color.White || target.Info.ColorType != SKColorType.Bgra8888) return false;
        if (place.Translation != Vector2.Round(place.Translation) || PictureOf(image) is not { IsOpaque: true } picture)
            return false;

        var (left, top) = ((int)place.M31, (int)place.M32);
        var clip = SKRectI.Intersect(SKRectI.Round(mark.Clip.ToSkia()), SKRectI.Create(left, top, picture.Width, picture.Height));
        clip = SKRectI.Intersect(clip, SKRectI.Create(target.Width, target.Height));
        var pixels = (uint*)target.GetPixels();
        var stride = target.RowBytes / 4;
        foreach (var area in areas)
        {
            var part = SKRectI.Intersect(area, clip);
            for (var y = part.Top; y < part.Bottom; y++)
            {
                var from = picture.Pixels + (long)(y - top) * picture.Stride + (part.Left - left);
                Buffer.MemoryCopy(from, pixels + (long)y * stride + part.Left, 4L * part.Width, 4L * part.Width);
            }
        }

        return true;
    }

    /// <summary>
    /// The pixels that a mark can change. A picture that turns round its middle, such as a sunburst, covers a disc, and the
    /// box of that disc stays the same size while the box of the turned picture swells to half as much again and back.
    /// </summary>
    public static SKRectI Footprint(in Mark mark)
    {
        var pixels = mark.Pixels;
        if (mark.IsUpright || mark is not { Shape: MarkShape.Picture, Source: SKImage image }) return pixels;
        if (MarginsFor(image) is not { } margins || margins.Radius is not (> 0 and var radius)) return pixels;

        // A circle's image is an ellipse, whose box reaches as far as each row of the matrix is long.
        var m = mark.ToPixels;
        var centre = Vector2.Transform(new Vector2(image.Width, image.Height) / 2, m);
        var half = radius * new Vector2(new Vector2(m.M11, m.M21).Length(), new Vector2(m.M12, m.M22).Length());
        var disc = Rect.Between(centre - half, centre + half).Grown(1).Intersect(mark.Clip);
        return SKRectI.Intersect(pixels, SKRectI.Ceiling(disc.ToSkia(), outwards: true));
    }

    static Margins? MarginsFor(SKImage image) => PictureOf(image)?.Margins;

    // None for a picture whose pixels cannot be read here, or that has been let go of.
    static Picture? PictureOf(SKImage image)
    {
        if (image.Handle == 0) return null;
        if (Pictures.TryGetValue(image, out var picture)) return picture.Margins is null ? null : picture;
        using var source = new SKPixmap();
        picture = image.PeekPixels(source) && source.BytesPerPixel == 4 ? new Picture(source, image.AlphaType) : Picture.Unreadable;
        Pictures.AddOrUpdate(image, picture);
        return picture.Margins is null ? null : picture;
    }

    // Takes each pixel's centre back into the picture, and mixes the four pixels around it there.
    /// <param name="room">How many pixels the canvas's row holds from the first one on: eight that fit are read and written
    /// whole, as a masked store is slow on some processors.</param>
    static void Paint(uint* row, int width, int room, Picture picture, Vector2 start, in Matrix3x2 back, uint opacity)
    {
        var step = new Vector2(back.M11, back.M12);
        var (first, end) = Inside(start, step, width, new Vector2(picture.Width, picture.Height));
        if (first >= end) return;

        // Only the columns that hold colour in the rows that this one passes through, and their neighbours.
        var (high, low) = (start.Y + first * step.Y - 0.5f, start.Y + end * step.Y - 0.5f);
        var (firstColumn, endColumn) = picture.Margins!.Across(
            Math.Clamp((int)MathF.Floor(Math.Min(high, low)), 0, picture.Height - 1),
            Math.Clamp((int)MathF.Floor(Math.Max(high, low)) + 1, 0, picture.Height - 1));
        if (firstColumn >= endColumn) return;
        var shifted = start - new Vector2(firstColumn - 0.5f, 0);
        var (from, to) = Inside(shifted, step, width, new Vector2(endColumn - firstColumn + 1, picture.Height));
        (first, end) = (Math.Max(first, from), Math.Min(end, to));
        var lanes = Vector256.Create(0f, 1, 2, 3, 4, 5, 6, 7);
        var laneSteps = Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7);
        var last = (X: picture.Width - 1, Y: picture.Height - 1);
        for (var x = first; x < end; x += 8)
        {
            var u = Vector256.Create(start.X + x * step.X) + lanes * step.X;
            var v = Vector256.Create(start.Y + x * step.Y) + lanes * step.Y;
            var inside = Within(u, picture.Width) & Within(v, picture.Height)
                & Vector256.LessThan(lanes, Vector256.Create((float)(end - x)));
            if (inside == Vector256<float>.Zero) continue;

            var (left, top) = (Vector256.Floor(u - Vector256.Create(0.5f)), Vector256.Floor(v - Vector256.Create(0.5f)));
            var across = Vector256.ConvertToInt32((u - Vector256.Create(0.5f) - left) * 256).AsUInt32();
            var down = Vector256.ConvertToInt32((v - Vector256.Create(0.5f) - top) * 256).AsUInt32();
            var (x0, y0) = (Vector256.ConvertToInt32(left), Vector256.ConvertToInt32(top));

            // Beyond the edge the edge pixel goes on, as the canvas has it: there both neighbours are the edge pixel, which is
            // the pair beside it weighed wholly to that side. So the pair always lies inside the row, and is read as one.
            across = Vector256.ConditionalSelect(Vector256.LessThan(x0, Vector256<int>.Zero).AsUInt32(), Vector256<uint>.Zero, across);
            across = Vector256.ConditionalSelect(
                Vector256.GreaterThanOrEqual(x0, Vector256.Create(last.X)).AsUInt32(), Vector256.Create(256u), across);
            x0 = Vector256.Min(Vector256.Max(x0, Vector256<int>.Zero), Vector256.Create(last.X - 1));
            var y1 = Clamp(y0 + Vector256<int>.One, last.Y);
            y0 = Clamp(y0, last.Y);
            var (upperLeft, upperRight, lowerLeft, lowerRight) = Neighbours(picture, x0, y0, y1, laneSteps);
            var color = Lerp(Lerp(upperLeft, upperRight, across), Lerp(lowerLeft, lowerRight, across), down);
            if (opacity < 255) color = Scale(color, Vector256.Create(opacity));

            // Where all eight are clear nothing changes, and where all are opaque nothing behind shows.
            var alpha = color >> 24;
            if (alpha == Vector256<uint>.Zero) continue;

            // Most runs of eight lie wholly inside, and a masked store is slow on some processors.
            var mask = inside.AsInt32();
            var isWhole = Vector256.EqualsAll(mask, Vector256<int>.AllBitsSet);
            if (isWhole && Vector256.EqualsAll(alpha, Vector256.Create(255u)))
            {
                color.Store(row + x);
                continue;
            }

            // At the ends of a run the pixels outside it are written back as they were, where the row has room for all eight.
            var fits = isWhole || x + 8 <= room;
            var behind = (fits ? Vector256.Load((int*)row + x) : Avx2.MaskLoad((int*)row + x, mask)).AsUInt32();
            var painted = (color + Scale(behind, Vector256.Create(255u) - alpha)).AsInt32();
            if (isWhole) painted.Store((int*)row + x);
            else if (fits) Vector256.ConditionalSelect(mask, painted, behind.AsInt32()).Store((int*)row + x);
            else Avx2.MaskStore((int*)row + x, mask, painted);
        }
    }

    // The pixels whose centres may fall inside the picture, a pixel wider on each side for safety.
    static (int First, int End) Inside(Vector2 start, Vector2 step, int width, Vector2 size)
    {
        var (low, high) = (0f, (float)width);
        for (var axis = 0; axis < 2; axis++)
        {
            var (from, by, limit) = axis == 0 ? (start.X, step.X, size.X) : (start.Y, step.Y, size.Y);
            if (Math.Abs(by) < 1e-6f)
            {
                if (from < 0 || from >= limit) return (0, 0);
                continue;
            }

            var (a, b) = (-from / by, (limit - from) / by);
            (low, high) = (Math.Max(low, Math.Min(a, b) - 1), Math.Min(high, Math.Max(a, b) + 1));
        }

        return low >= high ? (0, 0) : ((int)low, (int)MathF.Ceiling(high));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector256<float> Within(Vector256<float> value, int size) =>
        Vector256.GreaterThanOrEqual(value, Vector256<float>.Zero) & Vector256.LessThan(value, Vector256.Create((float)size));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector256<int> Clamp(Vector256<int> value, int last) =>
        Vector256.Min(Vector256.Max(value, Vector256<int>.Zero), Vector256.Create(last));

    // The four pixels around each of eight points of the picture. A picture at about its true size and turned only a little,
    // as a figure that breathes, mostly has eight in a row on one line, and those are read as runs.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static (Vector256<uint>, Vector256<uint>, Vector256<uint>, Vector256<uint>) Neighbours(
        Picture picture, Vector256<int> x0, Vector256<int> y0, Vector256<int> y1, Vector256<int> laneSteps)
    {
        var (left, top, bottom) = (x0.ToScalar(), y0.ToScalar(), y1.ToScalar());
        if (Vector256.EqualsAll(x0, Vector256.Create(left) + laneSteps) && Vector256.EqualsAll(y0, Vector256.Create(top))
            && Vector256.EqualsAll(y1, Vector256.Create(bottom)))
        {
            var upper = picture.Pixels + (long)top * picture.Stride + left;
            var lower = picture.Pixels + (long)bottom * picture.Stride + left;
            return (Vector256.Load(upper), Vector256.Load(upper + 1), Vector256.Load(lower), Vector256.Load(lower + 1));
        }

        var (upperLeft, upperRight) = GatherPairs(picture, y0 * picture.Stride + x0);
        var (lowerLeft, lowerRight) = GatherPairs(picture, y1 * picture.Stride + x0);
        return (upperLeft, upperRight, lowerLeft, lowerRight);
    }

    // Each pixel with its right-hand neighbour, read as one long: half as many reads as two gathers of single pixels.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static (Vector256<uint> Left, Vector256<uint> Right) GatherPairs(Picture picture, Vector256<int> index)
    {
        var p = picture.Pixels;
        var low = Vector256.Create(
            *(ulong*)(p + index.GetElement(0)), *(ulong*)(p + index.GetElement(1)),
            *(ulong*)(p + index.GetElement(2)), *(ulong*)(p + index.GetElement(3))).AsUInt32();
        var high = Vector256.Create(
            *(ulong*)(p + index.GetElement(4)), *(ulong*)(p + index.GetElement(5)),
            *(ulong*)(p + index.GetElement(6)), *(ulong*)(p + index.GetElement(7))).AsUInt32();

        // Each half holds pairs side by side: lefts to the lower lane, rights to the upper, then the halves joined.
        var apart = Vector256.Create(0, 2, 4, 6, 1, 3, 5, 7).AsUInt32();
        (low, high) = (Avx2.PermuteVar8x32(low, apart), Avx2.PermuteVar8x32(high, apart));
        return (Avx2.Permute2x128(low, high, 0x20), Avx2.Permute2x128(low, high, 0x31));
    }

    // Each channel in a 16-bit lane of its own, with a byte of room to grow into, as with a texture's pixels. Products of a
    // byte and a share out of 256 fit in 16 bits, and those are quick to multiply.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector256<uint> Lerp(Vector256<uint> from, Vector256<uint> to, Vector256<uint> share)
    {
        var (lows, toShare) = (Vector256.Create(LowByte), Spread(share));
        var toKeep = Vector256.Create((ushort)256) - toShare;
        var (a, b) = (from.AsUInt16(), to.AsUInt16());
        var even = ((a & lows) * toKeep + (b & lows) * toShare) >> 8;
        var odd = ((a >> 8) * toKeep + (b >> 8) * toShare) & ~lows;
        return (even | odd).AsUInt32();
    }

    /// <summary>Every channel times a share out of 255, rounded.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector256<uint> Scale(Vector256<uint> pixels, Vector256<uint> share)
    {
        var (lows, half, by) = (Vector256.Create(LowByte), Vector256.Create((ushort)0x80), Spread(share));
        var even = (pixels.AsUInt16() & lows) * by + half;
        var odd = (pixels.AsUInt16() >> 8) * by + half;
        return (((even + (even >> 8)) >> 8) | ((odd + (odd >> 8)) & ~lows)).AsUInt32();
    }

    // A share for each pixel, as one for each of its channels.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector256<ushort> Spread(Vector256<uint> share) => (share | share << 16).AsUInt16();

    /// <summary>Where a picture's pixels lie, which stays so for as long as the picture lives.</summary>
    sealed class Picture
    {
        public static readonly Picture Unreadable = new();

        Picture() { }

        public Picture(SKPixmap source, SKAlphaType alphaType)
        {
            Pixels = (uint*)source.GetPixels();
            (Width, Height, Stride) = (source.Width, source.Height, source.RowBytes / 4);
            Margins = new Margins(source);
            CanResample = source.ColorType == SKColorType.Bgra8888 && alphaType == SKAlphaType.Premul && Width >= 2;
            IsOpaque = source.ColorType == SKColorType.Bgra8888 && alphaType == SKAlphaType.Opaque;
        }

        public uint* Pixels { get; }
        public int Width { get; }
        public int Height { get; }
        public int Stride { get; }
        public Margins? Margins { get; }

        /// <summary>Whether its pixels are laid out as the canvas's, smoothed as they are mixed here.</summary>
        public bool CanResample { get; }

        /// <summary>Whether its pixels are laid out as the canvas's, and hide all that they cover.</summary>
        public bool IsOpaque { get; }
    }

    /// <summary>Where each row of a picture holds anything that is not clear.</summary>
    sealed class Margins
    {
        // A row that crosses more rows of the picture than this is far from upright, and takes the margins of the whole.
        const int RowsToLookAt = 8;

        readonly int[] _first, _end;
        readonly (int First, int End) _whole;

        public Margins(SKPixmap source)
        {
            (_first, _end) = (new int[source.Height], new int[source.Height]);
            for (var y = 0; y < source.Height; y++)
            {
                var row = new ReadOnlySpan<uint>((uint*)source.GetPixels() + (long)y * (source.RowBytes / 4), source.Width);
                var first = row.IndexOfAnyExcept(0u);
                (_first[y], _end[y]) = first < 0 ? (source.Width, 0) : (first, row.LastIndexOfAnyExcept(0u) + 1);
            }

            _whole = (_first.DefaultIfEmpty(0).Min(), _end.DefaultIfEmpty(0).Max());

            // The farthest corner of a coloured pixel from the middle, and the one pixel that smoothing spreads it by.
            var middle = new Vector2(source.Width, source.Height) / 2;
            for (var y = 0; y < source.Height; y++)
            {
                if (_first[y] >= _end[y]) continue;
                var down = Math.Max(Math.Abs(y - middle.Y), Math.Abs(y + 1 - middle.Y));
                var across = Math.Max(Math.Abs(_first[y] - middle.X), Math.Abs(_end[y] - middle.X));
                Radius = Math.Max(Radius, new Vector2(across, down).Length());
            }

            if (Radius > 0) Radius++;
        }

        /// <summary>How far from the middle of the picture it holds anything, counting what smoothing spreads.</summary>
        public float Radius { get; }

        /// <summary>The columns that hold anything in the rows from <paramref name="top"/> to <paramref name="bottom"/>,
        /// both included: the first, and the one after the last.</summary>
        public (int First, int End) Across(int top, int bottom)
        {
            if (bottom - top > RowsToLookAt) return _whole;
            var (first, end) = (int.MaxValue, int.MinValue);
            for (var y = top; y <= bottom; y++) (first, end) = (Math.Min(first, _first[y]), Math.Max(end, _end[y]));

            return (first, end);
        }
    }
}
