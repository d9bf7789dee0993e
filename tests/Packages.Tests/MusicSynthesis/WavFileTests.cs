/*
 * Pins the byte layout that the WAV encoder writes and what the decoder accepts. Eight samples,
 * which make four stereo frames, are encoded, and the tests then read header fields at fixed
 * offsets, decode the bytes back, or rearrange and damage them. The 44-byte header is a 12-byte
 * RIFF start, a 24-byte format chunk and the 8-byte head of the data chunk, so cuts at 12 and 36
 * fall on chunk borders.
 */
using System.Buffers.Binary;
using System.Text;
using MusicSynthesis.Cache;

namespace Packages.Tests.MusicSynthesis;

public sealed class WavFileTests
{
    /// <summary>
    /// Both ends of the 16-bit range are included, so a codec that clamped -32768 to -32767 would
    /// be caught.
    /// </summary>
    private static readonly short[] Samples = [0, 1, -1, short.MaxValue, -short.MaxValue, short.MinValue, 1234, -4321];

    [Fact]
    public void The_header_describes_16_bit_stereo_pcm_at_44100_hz()
    {
        var bytes = WavFile.Encode(Samples);

        Assert.Equal(44 + Samples.Length * 2, bytes.Length);
        Assert.Equal("RIFF", Tag(bytes, 0));
        // The RIFF size leaves out its own tag and size field: 60 bytes in all give 52.
        Assert.Equal(bytes.Length - 8, Int32(bytes, 4));
        Assert.Equal("WAVE", Tag(bytes, 8));
        Assert.Equal("fmt ", Tag(bytes, 12));
        Assert.Equal(16, Int32(bytes, 16));
        Assert.Equal(1, Int16(bytes, 20));
        Assert.Equal(2, Int16(bytes, 22));
        Assert.Equal(44100, Int32(bytes, 24));
        Assert.Equal(44100 * 4, Int32(bytes, 28));
        Assert.Equal(4, Int16(bytes, 32));
        Assert.Equal(16, Int16(bytes, 34));
        Assert.Equal("data", Tag(bytes, 36));
        Assert.Equal(Samples.Length * 2, Int32(bytes, 40));
        // Sample 2 is -1 and must sit at byte 48, two samples of two bytes after the header.
        Assert.Equal(-1, Int16(bytes, 44 + 2 * 2));
    }

    [Fact]
    public void Samples_round_trip_with_their_format()
    {
        var audio = WavFile.Decode(WavFile.Encode(Samples));

        Assert.Equal(2, audio.Channels);
        Assert.Equal(44100, audio.SampleRate);
        Assert.Equal(Samples, audio.Samples);
        Assert.Equal(4, audio.Frames);
    }

    [Fact]
    public void Chunks_the_reader_does_not_know_are_skipped()
    {
        var plain = WavFile.Encode(Samples);
        // An odd-sized LIST chunk with its pad byte, between the format and the data, as editors write them.
        byte[] list = [.. "LIST"u8, 3, 0, 0, 0, 1, 2, 3, 0];
        // A reader that skipped the 3 bytes but not the pad would look for the next tag one byte
        // early and miss the data.
        var withList = plain[..36].Concat(list).Concat(plain[36..]).ToArray();

        Assert.Equal(Samples, WavFile.Decode(withList).Samples);
    }

    public static TheoryData<string, byte[]> BrokenFiles()
    {
        var good = WavFile.Encode(Samples);
        // ToArray copies, so each edit leaves the good bytes and the other cases unchanged.
        var eightBit = good.ToArray();
        BinaryPrimitives.WriteInt16LittleEndian(eightBit.AsSpan(34), 8);
        var compressed = good.ToArray();
        BinaryPrimitives.WriteInt16LittleEndian(compressed.AsSpan(20), 3);
        var dataFirst = good[..12].Concat(good[36..]).Concat(good[12..36]).ToArray();
        return new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "not RIFF", Encoding.ASCII.GetBytes("RIFX0000WAVEfmt ") },
            { "cut inside the data", good[..(good.Length - 3)] },
            { "cut inside the header", good[..30] },
            { "8-bit samples", eightBit },
            { "floating-point samples", compressed },
            { "data before the format", dataFirst },
        };
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_file_that_is_not_complete_16_bit_pcm_is_rejected(string what, byte[] bytes)
    {
        // Recording the exception lets the failure message name the case; a range error from
        // reading past the end would fail too.
        var error = Record.Exception(() => WavFile.Decode(bytes));

        Assert.True(error is InvalidDataException, what + ": expected InvalidDataException, got " + (error?.GetType().Name ?? "nothing"));
    }

    private static string Tag(byte[] bytes, int offset) => Encoding.ASCII.GetString(bytes, offset, 4);

    private static int Int32(byte[] bytes, int offset) => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(offset));

    private static short Int16(byte[] bytes, int offset) => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(offset));
}
