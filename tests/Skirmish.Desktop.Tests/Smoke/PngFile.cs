/*
 * Reads a screenshot into plain pixel bytes so that tests can count colours in it. Decode takes
 * the size from ReadSize, joins the compressed chunks, inflates them and undoes the row filters
 * into Pixels. At, ShareOf and DistinctColours then work on that one array, where pixel (x, y)
 * starts at (y * Width + x) * Channels. Input it does not support ends in InvalidDataException,
 * not in a wrong picture.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Skirmish.Desktop.Tests.Smoke;

/// <summary>Just enough of PNG to check a screenshot: the header, and 8-bit RGB or RGBA pixels.</summary>
public sealed class PngFile
{
    static readonly byte[] signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public int Width { get; private init; }
    public int Height { get; private init; }
    public int Channels { get; private init; }
    /// <summary>Rows top to bottom, <see cref="Channels"/> bytes a pixel, filters undone.</summary>
    public byte[] Pixels { get; private init; } = [];

    /// <summary>Width and height from the IHDR chunk, which a PNG must start with.</summary>
    public static (int width, int height) ReadSize(byte[] file)
    {
        // 24 bytes reach just past the height: 8 of signature, 4 of chunk length, 4 of chunk type,
        // then width at 16 and height at 20.
        if (file.Length < 24 || !file.AsSpan(0, 8).SequenceEqual(signature)) throw new InvalidDataException("not a PNG file");
        if (!file.AsSpan(12, 4).SequenceEqual("IHDR"u8)) throw new InvalidDataException("the first chunk is not IHDR");
        return (BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(20)));
    }

    public static PngFile Decode(byte[] file)
    {
        var (width, height) = ReadSize(file);
        var bitDepth = file[24];
        var colorType = file[25];
        var interlace = file[28];
        if (bitDepth != 8 || colorType is not (2 or 6) || interlace != 0)
            throw new InvalidDataException($"unsupported PNG: depth {bitDepth}, colour type {colorType}, interlace {interlace}");
        var channels = colorType == 6 ? 4 : 3;

        using var compressed = new MemoryStream();
        for (var at = 8; at + 8 <= file.Length;)
        {
            // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte checksum, hence the
            // step of 12 + length to the next one.
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = file.AsSpan(at + 4, 4);
            // A PNG may split one zlib stream over several IDAT chunks, so they are joined in file
            // order before inflating.
            if (type.SequenceEqual("IDAT"u8)) compressed.Write(file, at + 8, length);
            if (type.SequenceEqual("IEND"u8)) break;
            at += 12 + length;
        }
        compressed.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(compressed, CompressionMode.Decompress)) z.CopyTo(inflated);
        var raw = inflated.ToArray();

        var stride = width * channels;
        // Each inflated row has one filter byte before its pixels: an RGB row 2 pixels wide has a
        // stride of 6 and takes 7 bytes.
        if (raw.Length < height * (stride + 1)) throw new InvalidDataException("the pixel data is short");
        var pixels = new byte[height * stride];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            var src = y * (stride + 1) + 1;
            var row = y * stride;
            for (var x = 0; x < stride; x++)
            {
                // The neighbours to the left, above and above left, with 0 outside the picture.
                // They are read from the finished output, so rows must go top to bottom and bytes
                // left to right.
                int a = x >= channels ? pixels[row + x - channels] : 0;
                int b = y > 0 ? pixels[row - stride + x] : 0;
                int c = x >= channels && y > 0 ? pixels[row - stride + x - channels] : 0;
                var value = raw[src + x];
                // The byte casts keep the low 8 bits, as PNG filters count modulo 256: 200 + 100
                // gives 44.
                pixels[row + x] = filter switch
                {
                    0 => value,
                    1 => (byte)(value + a),
                    2 => (byte)(value + b),
                    3 => (byte)(value + (a + b) / 2),
                    4 => (byte)(value + Paeth(a, b, c)),
                    _ => throw new InvalidDataException($"unknown row filter {filter}"),
                };
            }
        }
        return new PngFile { Width = width, Height = height, Channels = channels, Pixels = pixels };
    }

    /// <summary>The colour of the pixel at (x, y), counted from the top-left corner.</summary>
    public (int r, int g, int b) At(int x, int y)
    {
        var i = (y * Width + x) * Channels;
        return (Pixels[i], Pixels[i + 1], Pixels[i + 2]);
    }

    /// <summary>The share of the pixels that pass <paramref name="test"/>, in the whole picture or in the rectangle from (x0, y0) up to (x1, y1).</summary>
    public double ShareOf(Func<byte, byte, byte, bool> test, int x0 = 0, int y0 = 0, int x1 = int.MaxValue, int y1 = int.MaxValue)
    {
        (x1, y1) = (Math.Min(x1, Width), Math.Min(y1, Height));
        var (hits, all) = (0, 0);
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++, all++)
            {
                var i = (y * Width + x) * Channels;
                if (test(Pixels[i], Pixels[i + 1], Pixels[i + 2])) hits++;
            }
        // A rectangle that is empty after clipping gives 0 instead of dividing by zero.
        return all == 0 ? 0 : hits / (double)all;
    }

    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        // Packs red, green and blue into one int as the set's key; alpha is left out, so pixels
        // differing only in alpha count as one colour.
        for (var i = 0; i < Pixels.Length; i += Channels) seen.Add(Pixels[i] | Pixels[i + 1] << 8 | Pixels[i + 2] << 16);
        return seen.Count;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 10, b = 20,
    /// c = 12 the target is 18, the distances are 8, 2 and 6, and the result is 20.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
