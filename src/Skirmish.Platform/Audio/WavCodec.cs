/*
 * Converts between float samples and 16-bit PCM WAV bytes. Encode writes one fixed header and then
 * the samples, while TryDecode walks the chunks of a file until it meets the data, skipping those
 * it does not know. Both directions scale by 32767, so a decoded sample equals what Quantize gives
 * for the one encoded. Bad input to TryDecode is reported through its result and error text.
 */
using System.Buffers.Binary;

namespace Skirmish.Platform.Audio;

/// <summary>16-bit PCM WAV files: the sound cache's format and how clips reach a sound card.</summary>
public static class WavCodec
{
    /// <summary>
    /// 12 bytes of RIFF/WAVE, 24 of format chunk and 8 of data chunk header.
    /// </summary>
    const int HeaderSize = 44;

    /// <summary>Encodes interleaved float samples (clamped to [-1, 1]) as a 16-bit PCM WAV file.</summary>
    public static byte[] Encode(ReadOnlySpan<float> interleaved, int channels, int sampleRate)
    {
        var dataBytes = interleaved.Length * 2;
        var bytes = new byte[HeaderSize + dataBytes];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out its own tag and size field: 44 - 8 = 36, plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], sampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        var o = HeaderSize;
        foreach (var v in interleaved)
        {
            BinaryPrimitives.WriteInt16LittleEndian(s[o..], ToPcm16(v));
            o += 2;
        }
        return bytes;
    }

    /// <summary>
    /// Scaling by 32767 keeps the range symmetric: -1 becomes -32767, and -32768 is never written.
    /// 0.5 gives 16383.5, which rounds to the even 16384.
    /// </summary>
    public static short ToPcm16(float v) => (short)MathF.Round(Math.Clamp(v, -1f, 1f) * 32767f);

    /// <summary>What a sample becomes after a trip through the file format.</summary>
    public static float Quantize(float v) => ToPcm16(v) / 32767f;

    /// <summary>Reads a 16-bit PCM WAV file; on failure <paramref name="error"/> says what is wrong.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> file, out float[] samples, out int channels, out int sampleRate, out string error)
    {
        // The samples stay empty on every failure, but channels and sampleRate may already hold
        // values read from the format chunk.
        samples = [];
        channels = 0;
        sampleRate = 0;
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file[8..12].SequenceEqual("WAVE"u8))
        {
            error = "not a RIFF/WAVE file";
            return false;
        }
        var pos = 12;
        var haveFormat = false;
        while (pos + 8 <= file.Length)
        {
            var id = file.Slice(pos, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(file[(pos + 4)..]);
            var body = pos + 8;
            // The size is read as signed, so one of 2 GB or more shows up as negative.
            if (size < 0 || body + size > file.Length)
            {
                error = $"chunk '{System.Text.Encoding.ASCII.GetString(id)}' runs past the end of the file";
                return false;
            }
            if (id.SequenceEqual("fmt "u8))
            {
                // The bit depth sits at bytes 14 and 15 of the body, so 16 bytes are the least
                // that can be read.
                if (size < 16) { error = "format chunk too short"; return false; }
                var format = BinaryPrimitives.ReadInt16LittleEndian(file[body..]);
                channels = BinaryPrimitives.ReadInt16LittleEndian(file[(body + 2)..]);
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(file[(body + 4)..]);
                var bits = BinaryPrimitives.ReadInt16LittleEndian(file[(body + 14)..]);
                if (format != 1 || bits != 16) { error = $"unsupported encoding (format {format}, {bits} bits); expected 16-bit PCM"; return false; }
                if (channels is < 1 or > 8 || sampleRate is < 1000 or > 384000) { error = $"implausible layout ({channels} channels, {sampleRate} Hz)"; return false; }
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                // The frame check below divides by channels, which is still zero until a format
                // chunk has been accepted.
                if (!haveFormat) { error = "data chunk before the format chunk"; return false; }
                // A frame is one 16-bit sample per channel, so stereo data must be a multiple of 4
                // bytes. Zero bytes pass and give an empty clip.
                if (size % (2 * channels) != 0) { error = "data chunk does not hold whole frames"; return false; }
                samples = new float[size / 2];
                for (var i = 0; i < samples.Length; i++)
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(file[(body + i * 2)..]) / 32767f;
                error = "";
                return true;
            }
            // Chunks start on even offsets: a body at 20 with size 5 is followed by a pad byte,
            // and the next chunk begins at 26.
            pos = body + size + (size & 1);
        }
        error = haveFormat ? "no data chunk" : "no format chunk";
        return false;
    }
}
