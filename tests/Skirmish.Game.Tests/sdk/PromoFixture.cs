/*
 * Stands in for a download host: it owns a temporary folder, gives the https addresses under which
 * its files are asked for, and builds small valid PNG pictures and their checksums. A test writes
 * files into it, boots the game with RemoteConfig and maps Host to Folder. Disposing it removes
 * the folder.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;
using ZuntoSDK;

namespace Skirmish.Game.Tests.Sdk;

/// <summary>A download host's folder for cross-promotion tests, and pictures to put in it.</summary>
sealed class PromoFixture : IDisposable
{
    public const string Host = "https://promo.test.example";

    /// <summary>
    /// Property initialisers run before the constructor body, so Folder already has its path here.
    /// </summary>
    public PromoFixture() => Directory.CreateDirectory(Folder);

    public string Folder { get; } = SdkFixtures.NewFolder();

    public string Url(string file) => $"{Host}/{file}";

    public void Write(string file, byte[] data) => File.WriteAllBytes(Path.Combine(Folder, file), data);

    public void Write(string file, string text) => File.WriteAllText(Path.Combine(Folder, file), text);

    /// <summary>The remote configuration that switches the icon ads on at this host.</summary>
    public string RemoteConfig => $$"""{ "ActiveIconAd": "true", "IconCfgUrl": "{{Url("IconCfg.txt")}}", "IconVersionUrl": "{{Url("IconVersion.txt")}}" }""";

    public void Dispose() => SdkFixtures.Remove(Folder);

    /// <summary>
    /// Gives 64 lower-case hex digits, the form in which a configuration row carries a checksum.
    /// </summary>
    public static string Sha(byte[] data) => Convert.ToHexStringLower(SHA256.HashData(data));

    /// <summary>A whole RGBA picture of one colour.</summary>
    public static byte[] Png(int width, int height, byte shade = 200)
    {
        // Each row is a filter byte of 0 and four bytes per pixel, so 16 x 16 gives 16 x (1 + 64)
        // = 1040 bytes before compression.
        var raw = new MemoryStream();
        for (var y = 0; y < height; y++)
        {
            raw.WriteByte(0);
            for (var x = 0; x < width; x++) raw.Write([shade, 80, 40, 255]);
        }
        var packed = new MemoryStream();
        // The stream must be disposed before packed is read, because that writes the end of the
        // zlib data; leaveOpen keeps packed usable.
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true)) z.Write(raw.ToArray());
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)height);
        // Eight bits per channel and colour type 6, RGBA; the last three header bytes stay 0.
        header[8] = 8; header[9] = 6;
        var file = new MemoryStream();
        file.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", packed.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    static void Chunk(Stream s, string type, byte[] body)
    {
        var head = new byte[8];
        BinaryPrimitives.WriteUInt32BigEndian(head, (uint)body.Length);
        System.Text.Encoding.ASCII.GetBytes(type, head.AsSpan(4));
        s.Write(head);
        s.Write(body);
        var crc = new byte[4];
        // The checksum covers the type and body but not the length, as the PNG format requires.
        BinaryPrimitives.WriteUInt32BigEndian(crc, PromoFileCheck.Crc32([.. head.AsSpan(4), .. body]));
        s.Write(crc);
    }
}
