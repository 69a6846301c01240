/*
 * Builds image files as byte arrays in memory. Png writes the signature and three chunks through
 * Chunk, which adds the length and the checksum from Crc; Ico encodes its icons with Png and puts
 * a directory of sizes and offsets before them. GameIconFilesTests compares the result with
 * committed files byte for byte, so any change to the encoding, even to the compression level,
 * calls for those files to be written anew.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Barnhaul.Engine;

namespace Barnhaul.Game.Tests;

/// <summary>Encodes painted icons as the files a desktop and an installer read: PNG, and ICO holding PNGs.</summary>
static class IconFiles
{
    public static byte[] Png(Texture2D icon)
    {
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        // The last three bytes stay 0: standard compression, standard filtering and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, icon.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), icon.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        Chunk(png, "IHDR", header);
        using (var raw = new MemoryStream())
        {
            // The compressor must be disposed before raw is read, because closing it writes the
            // final data and checksum; leaveOpen keeps raw usable afterwards.
            using (var z = new ZLibStream(raw, CompressionLevel.SmallestSize, leaveOpen: true))
                for (int y = 0; y < icon.Height; y++)
                {
                    z.WriteByte(0); // no filter
                    for (int x = 0; x < icon.Width; x++)
                    {
                        var c = icon.GetPixel(x, y);
                        z.Write([c.R, c.G, c.B, c.A]);
                    }
                }
            Chunk(png, "IDAT", raw.ToArray());
        }
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>An ICO whose images are PNGs, as Windows has read them since Vista.</summary>
    public static byte[] Ico(IReadOnlyList<Texture2D> icons)
    {
        var images = icons.Select(Png).ToArray();
        using var ico = new MemoryStream();
        using var w = new BinaryWriter(ico);
        w.Write((ushort)0);
        w.Write((ushort)1); // icon
        w.Write((ushort)icons.Count);
        // Image data begins after the 6-byte header and one 16-byte entry per icon: with three
        // icons the first image starts at 6 + 48 = 54.
        int offset = 6 + 16 * icons.Count;
        for (int i = 0; i < icons.Count; i++)
        {
            w.Write((byte)(icons[i].Width >= 256 ? 0 : icons[i].Width)); // 0 stands for 256
            w.Write((byte)(icons[i].Height >= 256 ? 0 : icons[i].Height));
            w.Write((byte)0);
            w.Write((byte)0);
            w.Write((ushort)1);
            w.Write((ushort)32);
            // BinaryWriter writes little-endian, as ICO wants, while the numbers in the PNG chunks
            // are big-endian.
            w.Write(images[i].Length);
            w.Write(offset);
            offset += images[i].Length;
        }
        foreach (var image in images) w.Write(image);
        return ico.ToArray();
    }

    static void Chunk(Stream png, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        // The length counts the data alone, but the checksum covers the type and the data, which
        // is why those two are joined in one array. IEND has length 0 and a checksum over its four
        // letters.
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        png.Write(word);
        var typed = new byte[4 + data.Length];
        System.Text.Encoding.ASCII.GetBytes(type, typed);
        data.CopyTo(typed, 4);
        png.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(typed));
        png.Write(word);
    }

    static uint Crc(byte[] bytes)
    {
        // CRC-32 worked out bit by bit, lowest bit first, without a table: it starts from all ones
        // and is inverted at the end, as PNG requires.
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }
}
