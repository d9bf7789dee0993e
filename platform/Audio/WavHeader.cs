/*
 * Walks the file's RIFF chunks in order, remembers the format fields and returns at the data
 * chunk, whose size gives the frame count. Whatever it rejects ends in the one exception built by
 * Bad.
 */
namespace Platform;

/// <summary>The format of a PCM WAV file, read from its chunks without loading the samples.</summary>
internal readonly record struct WavHeader(int SampleRate, int Channels, int Frames)
{
    public static WavHeader Read(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        if (reader.BaseStream.Length < 12 || new string(reader.ReadChars(4)) != "RIFF") throw Bad(path);
        reader.ReadInt32();
        if (new string(reader.ReadChars(4)) != "WAVE") throw Bad(path);
        int rate = 0, channels = 0, bits = 0;
        while (reader.BaseStream.Position + 8 <= reader.BaseStream.Length)
        {
            var id = new string(reader.ReadChars(4));
            var size = reader.ReadInt32();
            if (size < 0) throw Bad(path);
            if (id == "fmt ")
            {
                reader.ReadInt16();
                channels = reader.ReadInt16();
                rate = reader.ReadInt32();
                reader.ReadInt32();
                reader.ReadInt16();
                bits = reader.ReadInt16();
                // Sixteen format bytes have been read, so only the extension of a longer chunk
                // remains to skip.
                reader.BaseStream.Seek(size - 16, SeekOrigin.Current);
            }
            else if (id == "data")
            {
                // Rate is still 0 if no format chunk came first, so that order fails here too.
                if (rate <= 0 || channels is < 1 or > 2 || bits is not (8 or 16 or 24 or 32)) throw Bad(path);
                // Capped at the bytes present, so a truncated file counts only frames it holds.
                // 400 bytes of 16-bit stereo make 400 / 4 = 100.
                var available = Math.Min(size, reader.BaseStream.Length - reader.BaseStream.Position);
                return new WavHeader(rate, channels, (int)(available / (channels * bits / 8)));
            }
            else reader.BaseStream.Seek(size + (size & 1), SeekOrigin.Current);
        }
        throw Bad(path);
    }

    private static InvalidDataException Bad(string path) => new($"The sound file '{path}' is not a PCM WAV file.");
}
