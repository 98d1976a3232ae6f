/*
 * Converts between the float samples of an AudioClip and the bytes of a WAV file. Encode writes a
 * fixed 44-byte header and has ToPcm16 fill the rest, while Decode walks the chunks of a file
 * until it meets the samples. Nothing is kept between calls. Samples are scaled by 32767 on the
 * way out and 32768 on the way in, so a round trip gives close values, not equal ones.
 */
using System.Buffers.Binary;

namespace PlushCrane.Engine;

/// <summary>16-bit PCM WAV to and from clips, for replacement files and for players that stream files.</summary>
public static class WavCodec
{
    public static byte[] Encode(AudioClip clip)
    {
        var data = clip.GetData();
        int bytes = data.Length * 2;
        var wav = new byte[44 + bytes];
        var s = wav.AsSpan();
        "RIFF"u8.CopyTo(s);
        // Counts what follows this field: the 44-byte header less its first 8 bytes, plus the
        // samples. 100 mono samples make 200 bytes, so 236 is written.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + bytes);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], (short)clip.channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], clip.frequency);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], clip.frequency * clip.channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], (short)(clip.channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], bytes);
        ToPcm16(data, s[44..]);
        return wav;
    }

    /// <summary>Float samples to little-endian 16-bit, clamped.</summary>
    public static void ToPcm16(ReadOnlySpan<float> samples, Span<byte> into)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            float f = Math.Clamp(samples[i], -1f, 1f);
            // Full scale 1 becomes 32767, the largest short; 32768 would not fit. -1 becomes
            // -32767, so -32768 is not produced.
            BinaryPrimitives.WriteInt16LittleEndian(into[(i * 2)..], (short)MathF.Round(f * 32767f));
        }
    }

    /// <summary>Reads mono or stereo 16-bit PCM; anything else is refused with InvalidDataException.</summary>
    public static AudioClip Decode(byte[] wav, string name)
    {
        var s = wav.AsSpan();
        if (s.Length < 12 || !s[..4].SequenceEqual("RIFF"u8) || !s[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a WAV file");
        int channels = 0, rate = 0, bits = 0, pos = 12;
        while (pos + 8 <= s.Length)
        {
            var id = s.Slice(pos, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(s[(pos + 4)..]);
            int body = pos + 8;
            if (size < 0 || body + size > s.Length) throw new InvalidDataException("WAV chunk runs past the end");
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16 || BinaryPrimitives.ReadInt16LittleEndian(s[body..]) != 1)
                    throw new InvalidDataException("only PCM WAV is read");
                channels = BinaryPrimitives.ReadInt16LittleEndian(s[(body + 2)..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(s[(body + 4)..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(s[(body + 14)..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                // These are still 0 if no fmt chunk came before the data, so that order is refused
                // here too.
                if (bits != 16 || channels is < 1 or > 2 || rate <= 0)
                    throw new InvalidDataException("only 16-bit mono or stereo WAV is read");
                // Rounds down to whole frames: 10 bytes of stereo hold 5 samples, and 5 / 2 * 2
                // keeps 4.
                int count = size / 2 / channels * channels;
                var data = new float[count];
                for (int i = 0; i < count; i++)
                    data[i] = BinaryPrimitives.ReadInt16LittleEndian(s[(body + i * 2)..]) / 32768f;
                return new AudioClip(name, rate, channels, data);
            }
            // Chunks start on even offsets, so an odd size is followed by a pad byte: a size of 5
            // advances 6.
            pos = body + size + (size & 1);
        }
        throw new InvalidDataException("WAV has no data chunk");
    }
}
