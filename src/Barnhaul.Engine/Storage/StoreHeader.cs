namespace Barnhaul.Engine;

/// <summary>The first 100 bytes of a store file: the values in it that SQLite cannot cope with, and their mending in a copy.</summary>
static class StoreHeader
{
    // The file format versions (bytes 18 and 19): 1 rollback journal, 2 WAL. Above 2, SQLite
    // opens the file read-only for good, or not at all.
    const int WriteVersionOffset = 18, ReadVersionOffset = 19;
    // The schema format number (bytes 44 to 47, of which SQLite reads only the last): above 4,
    // SQLite calls the file an unsupported format.
    const int SchemaFormatOffset = 47, NewestSchemaFormat = 4;
    const int Length = 100;
    static readonly byte[] Magic = "SQLite format 3\0"u8.ToArray();

    static byte[]? Read(string path)
    {
        if (!File.Exists(path)) return null;
        var header = new byte[Length];
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) == header.Length && header.AsSpan(0, Magic.Length).SequenceEqual(Magic) ? header : null;
    }

    static bool KnownVersion(byte version) => version is 1 or 2;

    static int PageSize(byte[] header) => header[16] == 0 && header[17] == 1 ? 65536 : header[16] << 8 | header[17];

    /// <summary>Throws <see cref="DamagedStoreException"/> for a header whose rows SQLite would not let us write, or might read wrong.</summary>
    public static void Check(string path)
    {
        if (Read(path) is not { } header) return;
        if (!(KnownVersion(header[WriteVersionOffset]) && KnownVersion(header[ReadVersionOffset])))
            throw new DamagedStoreException($"its header gives file format versions {header[WriteVersionOffset]} and {header[ReadVersionOffset]}, which this game cannot write");
        if (header[SchemaFormatOffset] > NewestSchemaFormat)
            throw new DamagedStoreException($"its header gives schema format {header[SchemaFormatOffset]}, which this game cannot read");
        // SQLite reads the missing end of a page as zeros, so a cut inside a page can change a value unseen.
        int pageSize = PageSize(header);
        if (pageSize > 0 && new FileInfo(path).Length % pageSize != 0)
            throw new DamagedStoreException("it ends inside a page: the file was cut short");
    }

    /// <summary>Whether a copy needs the missing end of its last page filled in.</summary>
    public static bool EndsInsidePage(string path) =>
        Read(path) is { } header && PageSize(header) is > 0 and var size && new FileInfo(path).Length % size != 0;

    /// <summary>
    /// Gives a copy of a damaged file values SQLite reads: the missing end of a cut last page as
    /// <paramref name="fill"/> bytes (so a row that reads the same under two fills owes nothing to
    /// the missing bytes), known format versions and a known schema format.
    /// </summary>
    public static void Mend(string path, byte fill)
    {
        if (Read(path) is not { } header) return;
        byte mended = File.Exists(path + "-wal") ? (byte)2 : (byte)1;
        using var file = new FileStream(path, FileMode.Open, FileAccess.Write);
        int pageSize = PageSize(header);
        if (pageSize > 0 && file.Length % pageSize != 0)
        {
            file.Position = file.Length;
            var missing = new byte[pageSize - file.Length % pageSize];
            Array.Fill(missing, fill);
            file.Write(missing);
        }
        foreach (int offset in new[] { WriteVersionOffset, ReadVersionOffset })
        {
            if (KnownVersion(header[offset])) continue;
            file.Position = offset;
            file.WriteByte(mended);
        }
        if (header[SchemaFormatOffset] > NewestSchemaFormat)
        {
            file.Position = SchemaFormatOffset;
            file.WriteByte(NewestSchemaFormat);
        }
    }
}
