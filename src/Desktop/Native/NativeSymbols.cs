using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace ToastCats.Desktop.Native;

/// <summary>
/// Finds functions that raylib's Linux library holds but does not export (the GLFW it is
/// built with), by name in the symbol table of the library file that is loaded.
/// </summary>
static class NativeSymbols
{
    const string Exported = "InitWindow";

    static readonly Lazy<Dictionary<string, nint>?> glfw = new(() => FindInRaylib("glfwInit", "glfwGetError", "glfwGetCurrentContext", "glfwMakeContextCurrent", "glfwSetMouseButtonCallback"));

    /// <summary>The GLFW functions the window calls, looked up once (the library file is read for it); null where any cannot be found.</summary>
    public static Dictionary<string, nint>? Glfw => glfw.Value;

    /// <summary>The functions' addresses in the loaded raylib, or null where any cannot be found.</summary>
    static Dictionary<string, nint>? FindInRaylib(params string[] names)
    {
        if (!OperatingSystem.IsLinux()) return null;
        var path = LoadedPath("libraylib");
        if (path is null) return null;
        var offsets = FunctionOffsets(File.ReadAllBytes(path), [.. names, Exported]);
        if (offsets.Count != names.Length + 1) return null;
        // Where the library was loaded: an exported function's address less its offset in the file.
        if (!NativeLibrary.TryLoad(path, out var library) || !NativeLibrary.TryGetExport(library, Exported, out var exported)) return null;
        nint start = exported - (nint)offsets[Exported];
        var found = new Dictionary<string, nint>(StringComparer.Ordinal);
        foreach (var name in names) found[name] = start + (nint)offsets[name];
        return found;
    }

    /// <summary>The file of the first mapped library whose name starts so.</summary>
    static string? LoadedPath(string fileStart)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length == 6 && Path.GetFileName(fields[5]).StartsWith(fileStart, StringComparison.Ordinal)) return fields[5];
        }
        return null;
    }

    /// <summary>The offsets of the named functions defined in a 64-bit little-endian ELF file's symbol table.</summary>
    static Dictionary<string, ulong> FunctionOffsets(byte[] file, string[] names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        var elf = file.AsSpan();
        if (elf.Length < 64 || U32(elf, 0) != 0x464C457F || elf[4] != 2 || elf[5] != 1) return found;
        // Compared as bytes: the table holds thousands of names, and this runs before the window opens.
        var wanted = Array.ConvertAll(names, n => Encoding.ASCII.GetBytes(n));
        int sections = (int)U64(elf, 0x28), entry = U16(elf, 0x3A), count = U16(elf, 0x3C);
        for (int i = 0; i < count; i++)
        {
            var header = elf.Slice(sections + i * entry, entry);
            if (U32(header, 4) != 2) continue; // SHT_SYMTAB
            var stringTable = elf.Slice(sections + (int)U32(header, 0x28) * entry, entry);
            var strings = elf[(int)U64(stringTable, 0x18)..];
            int start = (int)U64(header, 0x18), size = (int)U64(header, 0x20), step = (int)U64(header, 0x38);
            for (int at = start; at + step <= start + size; at += step)
            {
                var symbol = elf.Slice(at, step);
                if ((symbol[4] & 0xf) != 2 || U16(symbol, 6) == 0) continue; // defined functions only
                var name = strings[(int)U32(symbol, 0)..];
                name = name[..name.IndexOf((byte)0)];
                for (int w = 0; w < wanted.Length; w++)
                    if (name.SequenceEqual(wanted[w])) found.TryAdd(names[w], U64(symbol, 8));
            }
        }
        return found;
    }

    static ushort U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16LittleEndian(b[at..]);
    static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32LittleEndian(b[at..]);
    static ulong U64(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt64LittleEndian(b[at..]);
}
