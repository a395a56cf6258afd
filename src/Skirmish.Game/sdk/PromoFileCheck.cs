/*
 * Decides whether the bytes of a promotion file are acceptable, working purely in memory.
 * CheckIcon and CheckVideo are the entry points; each chains its checks with ??, so the first
 * reason found is returned and later checks do not run. Size comes first because it is cheapest
 * and bounds the work of the rest. For icons, CheckPng walks the chunks, verifies each with Crc32
 * and hands the collected picture data to CheckPixels.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;

namespace ZuntoSDK;

/// <summary>
/// Checks a downloaded or cached cross-promotion file before it is used: its size, its format
/// (a whole, undamaged PNG of a sane size; a video file that starts as one) and, when the
/// configuration gives one, its SHA-256. Each check answers why a file fails, or nothing.
/// </summary>
public static class PromoFileCheck
{
    static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static string? CheckIcon(byte[] data, int maxBytes, int maxSide, string sha256, out int width, out int height)
    {
        // Set here because CheckPng is skipped when the size check fails. Once the header has been
        // read they hold the picture's size, even if a later check refuses the file.
        width = height = 0;
        return CheckSize(data, maxBytes) ?? CheckPng(data, maxSide, out width, out height) ?? CheckHash(data, sha256);
    }

    public static string? CheckVideo(byte[] data, int maxBytes, string sha256) =>
        CheckSize(data, maxBytes) ?? CheckMp4(data) ?? CheckHash(data, sha256);

    static string? CheckSize(byte[] data, int maxBytes) =>
        data.Length == 0 ? "the file is empty" : data.Length > maxBytes ? $"{data.Length} bytes is over the cap of {maxBytes}" : null;

    static string? CheckHash(byte[] data, string sha256)
    {
        if (sha256.Length == 0) return null;
        var actual = Convert.ToHexStringLower(SHA256.HashData(data));
        // An exact comparison against lowercase digits, so the caller must pass the expected hash
        // in lowercase, as PromoConfig does.
        return actual == sha256 ? null : "its SHA-256 does not match the configuration";
    }

    // ISO media files open with a box whose type is "ftyp".
    static string? CheckMp4(byte[] data)
    {
        if (data.Length < 32) return "shorter than 32 bytes";
        // The first four bytes hold the box's length, so its type sits at offset 4.
        return data.AsSpan(4, 4).SequenceEqual("ftyp"u8) ? null : "not an MP4 file (no \"ftyp\" box)";
    }

    static string? CheckPng(byte[] data, int maxSide, out int width, out int height)
    {
        width = height = 0;
        // The smallest possible file is 45 bytes: 8 of signature, 25 for the header chunk (12 of
        // framing and 13 of data) and 12 for an empty end chunk.
        if (data.Length < 8 + 25 + 12 || !data.AsSpan(0, 8).SequenceEqual(PngSignature)) return "not a PNG file";
        var pos = 8;
        int bitDepth = 0, colourType = 0, interlace = 0;
        var idat = new MemoryStream();
        var sawHeader = false;
        while (true)
        {
            if (pos + 12 > data.Length) return "the PNG ends before its last chunk";
            var length = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(pos));
            // The check above keeps the subtraction from going negative. Comparing before any cast
            // means a huge length is refused here, and the int casts below cannot overflow.
            if (length > (uint)(data.Length - pos - 12)) return "a PNG chunk runs past the end of the file";
            var type = data.AsSpan(pos + 4, 4);
            var body = data.AsSpan(pos + 8, (int)length);
            var crc = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(pos + 8 + (int)length));
            // The checksum covers the chunk's type and body but not its length field, hence the
            // start at pos + 4.
            if (Crc32(data.AsSpan(pos + 4, 4 + (int)length)) != crc) return $"the PNG chunk \"{System.Text.Encoding.ASCII.GetString(type)}\" is damaged (checksum)";
            if (!sawHeader)
            {
                if (!type.SequenceEqual("IHDR"u8) || length != 13) return "the PNG has no header chunk first";
                // Clamped before the cast, since a value above int.MaxValue would turn negative:
                // 0xFFFFFFFF becomes 2147483647.
                width = (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(body), int.MaxValue);
                height = (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(body[4..]), int.MaxValue);
                (bitDepth, colourType, interlace) = (body[8], body[9], body[12]);
                if (width <= 0 || height <= 0 || width > maxSide || height > maxSide) return $"the picture is {width} x {height}, outside 1 to {maxSide} pixels a side";
                sawHeader = true;
            }
            else if (type.SequenceEqual("IDAT"u8)) idat.Write(body);
            else if (type.SequenceEqual("IEND"u8)) break;
            pos += 12 + (int)length;
        }
        if (idat.Length == 0) return "the PNG has no picture data";
        // Interlaced pictures store their rows in several passes, so the one-row-per-line formula
        // does not apply and CheckPixels is not run on them.
        return interlace == 0 ? CheckPixels(idat, width, height, bitDepth, colourType) : null;
    }

    // The picture data must inflate to exactly one filter byte and one row of pixels per line.
    static string? CheckPixels(MemoryStream idat, int width, int height, int bitDepth, int colourType)
    {
        var channels = colourType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
        if (channels == 0 || bitDepth is not (1 or 2 or 4 or 8 or 16)) return "the PNG has an unknown pixel format";
        // Rows are rounded up to whole bytes. A 10-pixel row at 1 bit takes (10 + 7) / 8 = 2 bytes
        // plus the filter byte, so 3; a 100 x 50 RGBA picture at 8 bits needs 50 * 401 = 20050.
        // The arithmetic is in long because large sides would overflow int.
        var expected = (long)height * (1 + ((long)width * channels * bitDepth + 7) / 8);
        // Writing left the position at the end, where the inflater would find nothing to read.
        idat.Position = 0;
        try
        {
            using var z = new ZLibStream(idat, CompressionMode.Decompress);
            var buffer = new byte[81920];
            long total = 0;
            int read;
            while ((read = z.Read(buffer)) > 0)
            {
                total += read;
                // Stops as soon as the total passes the limit, so a small file that inflates
                // enormously is not unpacked to its end.
                if (total > expected) return "the PNG's picture data is larger than its size says";
            }
            return total == expected ? null : "the PNG's picture data is cut short";
        }
        catch (InvalidDataException)
        {
            return "the PNG's picture data is damaged";
        }
    }

    static readonly uint[] CrcTable = BuildCrcTable();

    static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            // Eight shifts, one per bit, using the reversed CRC-32 polynomial to match the
            // low-bit-first lookup in Crc32.
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }

    /// <summary>The CRC-32 that PNG chunks carry.</summary>
    public static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        // Starts from all ones and inverts at the end, as the standard requires. Empty input gives
        // 0, and the ASCII text "123456789" gives 0xCBF43926.
        var c = 0xFFFFFFFFu;
        foreach (var b in bytes) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }
}
