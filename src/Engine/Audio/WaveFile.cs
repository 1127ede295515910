/*
 * Converts between WAV bytes and interleaved float samples, wholly in memory and with no state
 * kept between calls. Read walks the chunks from offset 12, remembers the format fields when it
 * meets them and returns at the first data chunk, so the format chunk has to come before it. Write
 * builds one fixed layout: a 44-byte header, then the samples as 16-bit integers.
 */
using System.Buffers.Binary;

namespace Zorvikar.Engine.Audio;

/// <summary>Reads and writes the RIFF WAV files the placeholder sounds are stored in: 16-bit PCM, mono or stereo.</summary>
public static class WaveFile
{
    /// <summary>The samples, channel count and rate of a 16-bit PCM WAV file.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a 16-bit PCM WAV file.</exception>
    public static (float[] Samples, int Channels, int SampleRate) Read(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException("not a RIFF WAVE file");
        }

        int channels = 0, rate = 0, bits = 0;
        var position = 12;
        // Each chunk opens with a 4-byte id and a 4-byte size; a tail of fewer than 8 bytes ends
        // the walk.
        while (position + 8 <= data.Length)
        {
            var id = data.Slice(position, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(position + 4, 4));

            // A chunk size past the end would read outside the file: refuse the file instead of trusting it.
            if (size < 0 || position + 8 + size > data.Length)
            {
                throw new InvalidDataException("a chunk runs past the end of the file");
            }

            var body = data.Slice(position + 8, size);
            if (id.SequenceEqual("fmt "u8))
            {
                // The size test runs first, so the fixed-offset reads up to byte 16 stay inside
                // the body; extra format bytes are ignored.
                if (size < 16 || BinaryPrimitives.ReadInt16LittleEndian(body) != 1)
                {
                    throw new InvalidDataException("only PCM WAV files are read");
                }

                channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(body[14..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                // The fields are still zero when no format chunk came earlier, so such a file is
                // refused here as well.
                if (bits != 16 || channels is < 1 or > 2 || rate <= 0)
                {
                    throw new InvalidDataException("only 16-bit mono or stereo PCM is read");
                }

                // Integer division drops an incomplete last frame: 10 bytes of stereo hold 5
                // samples, of which 4 are kept.
                var count = size / 2 / channels * channels;
                if (count == 0)
                {
                    throw new InvalidDataException("the file holds no samples");
                }

                var samples = new float[count];
                for (var i = 0; i < count; i++)
                {
                    // Dividing by 32768 maps -32768 to exactly -1, while 32767 lands just below 1.
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body.Slice(i * 2, 2)) / 32768f;
                }

                return (samples, channels, rate);
            }

            // Chunks are padded to an even length.
            position += 8 + size + (size & 1);
        }

        throw new InvalidDataException("the file has no format or data chunk");
    }

    /// <summary>A 16-bit PCM WAV file of interleaved samples in -1..1 (clamped).</summary>
    public static byte[] Write(ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        var dataBytes = samples.Length * 2;
        var file = new byte[44 + dataBytes];
        var span = file.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own id and size field, 8 of the 44 header bytes, hence 36.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (var i = 0; i < samples.Length; i++)
        {
            // The factor is 32767 because 1 times 32768 would not fit in a short; -1 therefore
            // becomes -32767.
            var value = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * 32767f);
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], value);
        }

        return file;
    }
}
