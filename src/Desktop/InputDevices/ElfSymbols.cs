/*
 * Looks up symbol values by walking the file's section headers, then the entries of each full
 * symbol table, whose names lie in a separate string table. The values are returned as stored;
 * MousePressLatch adds the module's base address to get callable pointers.
 */
using System.Text;

namespace Rivercross.Desktop.InputDevices;

/// <summary>Reads the values of named symbols from a 64-bit little-endian ELF file's full symbol table.</summary>
static class ElfSymbols
{
    /// <summary>The named symbols found (name to value); those missing are left out.</summary>
    public static Dictionary<string, ulong> Read(string path, params string[] names)
    {
        var found = new Dictionary<string, ulong>();
        var data = File.ReadAllBytes(path);
        // Anything but a 64-bit little-endian ELF file gives an empty result, which the caller
        // sees as too few symbols.
        if (data.Length < 64 || data[0] != 0x7f || data[1] != (byte)'E' || data[4] != 2 || data[5] != 1) return found;
        ulong shoff = BitConverter.ToUInt64(data, 0x28);
        int shentsize = BitConverter.ToUInt16(data, 0x3A), shnum = BitConverter.ToUInt16(data, 0x3C);
        for (int i = 0; i < shnum; i++)
        {
            int sh = (int)shoff + i * shentsize;
            if (BitConverter.ToUInt32(data, sh + 4) != 2) continue; // the full symbol table
            long off = (long)BitConverter.ToUInt64(data, sh + 0x18), size = (long)BitConverter.ToUInt64(data, sh + 0x20);
            int link = (int)BitConverter.ToUInt32(data, sh + 0x28);
            long entsize = (long)BitConverter.ToUInt64(data, sh + 0x38);
            // The table's link field is the index of the section holding its names.
            long strOff = (long)BitConverter.ToUInt64(data, (int)shoff + link * shentsize + 0x18);
            var wanted = new HashSet<string>(names);
            // Stops early once every wanted name has been found in this table.
            for (long s = off; s + entsize <= off + size && wanted.Count > 0; s += entsize)
            {
                int nameAt = (int)(strOff + BitConverter.ToUInt32(data, (int)s));
                // Names end at a zero byte.
                int end = Array.IndexOf(data, (byte)0, nameAt);
                var name = Encoding.ASCII.GetString(data, nameAt, end - nameAt);
                if (!wanted.Remove(name)) continue;
                found[name] = BitConverter.ToUInt64(data, (int)s + 8);
            }
        }
        return found;
    }
}
