/*
 * Turns one known function address into the addresses of others in the same library. Find looks up
 * which file is mapped at that address, parses the file's symbol table into name and offset pairs,
 * and subtracts the known function's offset to get the load base. A missing file, table or name
 * gives null instead of a partial result, so callers need a fallback.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Text;

namespace Platform;

/// <summary>
/// Finds functions that a loaded Linux shared library holds but does not export, by reading the library's
/// own symbol table: the load address of an exported function fixes where the others lie.
/// </summary>
internal static class NativeSymbols
{
    /// <summary>
    /// The full symbol table, which also lists local functions. A stripped library has none, and
    /// FunctionsIn then returns null.
    /// </summary>
    private const int SymbolTableSection = 2;
    private const int FunctionType = 2;

    /// <summary>The addresses of <paramref name="names"/> in the library that holds <paramref name="exportedName"/> at <paramref name="exportedAddress"/>, or null.</summary>
    public static nint[]? Find(nint exportedAddress, string exportedName, params string[] names)
    {
        var path = MappedFileAt(exportedAddress);
        if (path == null) return null;
        // Read from disk because the loader does not normally map this table into memory.
        var symbols = FunctionsIn(File.ReadAllBytes(path));
        if (symbols == null || !symbols.TryGetValue(exportedName, out var exportedOffset)) return null;
        // Example: an export at 0x7F0000012000 with offset 0x2000 gives base 0x7F0000010000, so a
        // function with offset 0x3500 lies at 0x7F0000013500.
        var loadBase = exportedAddress - (nint)exportedOffset;
        var found = new nint[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            if (!symbols.TryGetValue(names[i], out var offset)) return null;
            found[i] = loadBase + (nint)offset;
        }
        return found;
    }

    private static string? MappedFileAt(nint address)
    {
        const string maps = "/proc/self/maps";
        if (!File.Exists(maps)) return null;
        var target = (ulong)address;
        foreach (var line in File.ReadLines(maps))
        {
            // The sixth field is the path; limiting the split to six keeps a path with spaces
            // whole. Anonymous mappings have five fields and are skipped.
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 6) continue;
            var range = fields[0].Split('-');
            var start = ulong.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            var end = ulong.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            // The end address is exclusive. Names such as [vdso] are not files, so they give null.
            if (target >= start && target < end) return fields[5].StartsWith('/') ? fields[5].Trim() : null;
        }
        return null;
    }

    /// <summary>Every function of a 64-bit little-endian ELF file's symbol table, by name, with its offset from the load base.</summary>
    private static Dictionary<string, ulong>? FunctionsIn(byte[] elf)
    {
        // 64 bytes is the size of the ELF64 header, so the fixed offsets read below lie inside the
        // array.
        if (elf.Length < 64 || elf[0] != 0x7F || elf[1] != 'E' || elf[2] != 'L' || elf[3] != 'F' || elf[4] != 2 || elf[5] != 1) return null;
        var sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(elf.AsSpan(0x28));
        var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(elf.AsSpan(0x3A));
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(elf.AsSpan(0x3C));
        for (var s = 0; s < sectionCount; s++)
        {
            var header = elf.AsSpan((int)(sectionsAt + s * sectionSize), sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTableSection) continue;
            var tableAt = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]);
            var tableSize = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]);
            var entrySize = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x38..]);
            // The symbol table's link field is the index of the section that holds its names.
            var namesSection = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            var namesHeader = elf.AsSpan((int)(sectionsAt + namesSection * sectionSize), sectionSize);
            var namesAt = (int)BinaryPrimitives.ReadUInt64LittleEndian(namesHeader[0x18..]);
            var functions = new Dictionary<string, ulong>();
            for (var at = tableAt; at + entrySize <= tableAt + tableSize; at += entrySize)
            {
                var entry = elf.AsSpan(at, entrySize);
                var value = BinaryPrimitives.ReadUInt64LittleEndian(entry[8..]);
                // The low four bits hold the type: 0x12 is a global function and 0x02 a local one.
                // A value of 0 marks a function this library only imports.
                if ((entry[4] & 0xF) != FunctionType || value == 0) continue;
                var nameAt = namesAt + (int)BinaryPrimitives.ReadUInt32LittleEndian(entry);
                var nameEnd = Array.IndexOf(elf, (byte)0, nameAt);
                // Empty or unterminated names are dropped. Local functions in different source
                // files can share a name; the first one listed is kept.
                if (nameEnd > nameAt) functions.TryAdd(Encoding.ASCII.GetString(elf, nameAt, nameEnd - nameAt), value);
            }
            return functions;
        }
        return null;
    }
}
