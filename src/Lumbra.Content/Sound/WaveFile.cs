/*
 * Converts between float samples and the bytes of a WAV file. Encode writes a 44-byte header and
 * then two bytes per sample, and Decode relies on exactly that layout, skipping the header unread.
 */
namespace Lumbra.Content.Sound;

/// <summary>Writes samples as a mono 16-bit PCM WAV file.</summary>
public static class WaveFile
{
    const short Channels = 1, BitsPerSample = 16;

    public static byte[] Encode(float[] samples, int sampleRate)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        var dataBytes = samples.Length * BitsPerSample / 8;
        // A u8 literal goes out as bare bytes, where a string would get a length prefix.
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write(Channels);
        w.Write(sampleRate);
        w.Write(sampleRate * Channels * BitsPerSample / 8);
        w.Write((short)(Channels * BitsPerSample / 8));
        w.Write(BitsPerSample);
        w.Write("data"u8);
        w.Write(dataBytes);
        // Scaling by 32767 keeps both ends symmetric: 1 gives 32767, -1 gives -32767, and 2 is
        // clamped to 32767.
        foreach (var s in samples) w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue));
        w.Flush();
        return stream.ToArray();
    }

    /// <summary>The samples of a file written by <see cref="Encode"/>, for checks.</summary>
    public static float[] Decode(byte[] bytes)
    {
        const int header = 44;
        var samples = new float[(bytes.Length - header) / 2];
        for (var i = 0; i < samples.Length; i++) samples[i] = BitConverter.ToInt16(bytes, header + i * 2) / (float)short.MaxValue;
        return samples;
    }
}
