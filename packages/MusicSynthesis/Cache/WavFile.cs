using System.Buffers.Binary;
using System.Runtime.InteropServices;
using MusicSynthesis.Rendering;

namespace MusicSynthesis.Cache;

/// <summary>Writes and reads RIFF WAVE files of 16-bit PCM: a 44-byte header, then the samples, little-endian.</summary>
public static class WavFile
{
    public const int HeaderSize = 44;

    public static byte[] Encode(short[] interleaved, int channels = AudioFormat.Channels, int sampleRate = AudioFormat.SampleRate)
    {
        var dataSize = interleaved.Length * 2;
        var bytes = new byte[HeaderSize + dataSize];
        var span = bytes.AsSpan();
        WriteTag(span, 0, "RIFF");
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataSize);
        WriteTag(span, 8, "WAVE");
        WriteTag(span, 12, "fmt ");
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        WriteTag(span, 36, "data");
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        if (BitConverter.IsLittleEndian)
        {
            MemoryMarshal.AsBytes(interleaved.AsSpan()).CopyTo(span[HeaderSize..]);
            return bytes;
        }
        for (var i = 0; i < interleaved.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + 2 * i)..], interleaved[i]);
        return bytes;
    }

    /// <summary>The file's size for a number of sample frames in the game's format.</summary>
    public static long SizeFor(int frames) => HeaderSize + (long)frames * AudioFormat.BytesPerFrame;

    /// <summary>Reads a 16-bit PCM file. Chunks other than "fmt " and "data" are skipped.</summary>
    /// <exception cref="InvalidDataException">Not a RIFF WAVE file of 16-bit PCM, or cut short.</exception>
    public static WavAudio Decode(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 12 || !HasTag(bytes, 0, "RIFF") || !HasTag(bytes, 8, "WAVE"))
            throw new InvalidDataException("Not a RIFF WAVE file.");
        int? channels = null, sampleRate = null;
        var offset = 12;
        while (offset + 8 <= bytes.Length)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes[(offset + 4)..]);
            var body = offset + 8;
            if (size < 0 || body + (long)size > bytes.Length) throw new InvalidDataException("A chunk runs past the end of the file.");
            if (HasTag(bytes, offset, "fmt "))
            {
                if (size < 16) throw new InvalidDataException("The format chunk is too short.");
                var format = BinaryPrimitives.ReadInt16LittleEndian(bytes[body..]);
                var bits = BinaryPrimitives.ReadInt16LittleEndian(bytes[(body + 14)..]);
                if (format != 1 || bits != 16) throw new InvalidDataException("Only 16-bit PCM is supported.");
                channels = BinaryPrimitives.ReadInt16LittleEndian(bytes[(body + 2)..]);
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(bytes[(body + 4)..]);
            }
            else if (HasTag(bytes, offset, "data"))
            {
                if (channels is not { } count || sampleRate is not { } rate) throw new InvalidDataException("The data comes before the format.");
                var samples = new short[size / 2];
                for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes[(body + 2 * i)..]);
                return new WavAudio(count, rate, samples);
            }
            // Chunks are padded to an even length.
            offset = body + size + (size & 1);
        }
        throw new InvalidDataException("The file has no data chunk.");
    }

    /// <summary>
    /// True when a file's header says it holds exactly <paramref name="frames"/> frames in the game's format and the
    /// file is that long: the quick check that a cached track was written completely.
    /// </summary>
    public static bool HasExpectedLayout(string path, int frames)
    {
        var info = new FileInfo(path);
        if (!info.Exists || info.Length != SizeFor(frames)) return false;
        Span<byte> header = stackalloc byte[HeaderSize];
        try
        {
            using var stream = info.OpenRead();
            stream.ReadExactly(header);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        var expected = Encode([], AudioFormat.Channels, AudioFormat.SampleRate).AsSpan();
        // Everything but the two size fields is fixed, and those follow from the frame count.
        BinaryPrimitives.WriteInt32LittleEndian(expected[4..], 36 + frames * AudioFormat.BytesPerFrame);
        BinaryPrimitives.WriteInt32LittleEndian(expected[40..], frames * AudioFormat.BytesPerFrame);
        return header.SequenceEqual(expected);
    }

    private static void WriteTag(Span<byte> span, int offset, string tag)
    {
        for (var i = 0; i < 4; i++) span[offset + i] = (byte)tag[i];
    }

    private static bool HasTag(ReadOnlySpan<byte> bytes, int offset, string tag)
    {
        for (var i = 0; i < 4; i++)
            if (bytes[offset + i] != tag[i]) return false;
        return true;
    }
}
