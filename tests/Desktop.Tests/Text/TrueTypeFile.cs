/*
 * Looks up glyph indices straight from the bytes of a TrueType file. The constructor reads the
 * table directory, then picks one Unicode cmap subtable, whose offset stays fixed for the object's
 * life. GlyphIndex reads that subtable's format number on each call and hands over to the matching
 * lookup; other formats throw.
 */
using System.Buffers.Binary;

namespace HouseEscape.Desktop.Tests;

/// <summary>Reads which characters a TrueType font file maps to glyphs (its Unicode cmap, formats 4 and 12).</summary>
internal sealed class TrueTypeFile
{
    private readonly byte[] data;
    private readonly Dictionary<string, int> tables = new(StringComparer.Ordinal);
    private readonly int cmap;

    public TrueTypeFile(string path)
    {
        data = File.ReadAllBytes(path);
        // The table count is at byte 4 and the 16-byte records start at byte 12, each with its tag
        // first and the table's file offset 8 bytes in.
        int count = U16(4);
        for (var i = 0; i < count; i++)
        {
            var record = 12 + (16 * i);
            tables[System.Text.Encoding.ASCII.GetString(data, record, 4)] = (int)U32(record + 8);
        }
        // Must come after the loop, since it looks up "cmap" in the filled directory.
        cmap = FindUnicodeSubtable();
    }

    /// <summary>True when the file has TrueType outlines (a glyf table), which raylib's rasteriser reads.</summary>
    public bool HasTrueTypeOutlines => tables.ContainsKey("glyf") && tables.ContainsKey("loca");

    /// <summary>The glyph index the font maps a character to; 0 (the missing glyph) when it has none.</summary>
    public int GlyphIndex(int codepoint) => U16(cmap) switch
    {
        4 => Format4(codepoint),
        12 => Format12(codepoint),
        var f => throw new NotSupportedException($"cmap format {f}"),
    };

    private int FindUnicodeSubtable()
    {
        var table = tables["cmap"];
        int count = U16(table + 2);
        var best = -1;
        for (var i = 0; i < count; i++)
        {
            var record = table + 4 + (8 * i);
            int platform = U16(record);
            int encoding = U16(record + 2);
            // Subtable offsets count from the start of the cmap table, not of the file.
            var offset = table + (int)U32(record + 4);
            // Full Unicode (Windows, UCS-4) beats the basic plane (Windows, UCS-2).
            if (platform == 3 && encoding == 10) return offset;
            if (platform == 3 && encoding == 1) best = offset;
        }
        return best >= 0 ? best : throw new InvalidDataException("No Unicode cmap.");
    }

    private int Format4(int codepoint)
    {
        // Format 4 holds 16-bit codes, so characters beyond the basic plane have no entry.
        if (codepoint > 0xffff) return 0;
        // The header stores twice the segment count.
        var segments = U16(cmap + 6) / 2;
        var ends = cmap + 14;
        // The extra 2 skips a padding field between the end codes and the start codes.
        var starts = ends + (2 * segments) + 2;
        var deltas = starts + (2 * segments);
        var rangeOffsets = deltas + (2 * segments);
        for (var s = 0; s < segments; s++)
        {
            // Segments are sorted by end code, so the first one ending at or after the character
            // is the only one that can hold it.
            if (codepoint > U16(ends + (2 * s))) continue;
            int start = U16(starts + (2 * s));
            if (codepoint < start) return 0;
            int delta = (short)U16(deltas + (2 * s));
            int rangeOffset = U16(rangeOffsets + (2 * s));
            // Glyph numbers wrap at 65536: 'A' (65) with delta -29 gives 36.
            if (rangeOffset == 0) return (codepoint + delta) & 0xffff;
            // A range offset counts in bytes from its own position in the array, hence the address
            // of the entry is part of the sum.
            var glyph = U16(rangeOffsets + (2 * s) + rangeOffset + (2 * (codepoint - start)));
            // A stored 0 means no glyph and must stay 0; adding the delta would make it look like
            // a real one.
            return glyph == 0 ? 0 : (glyph + delta) & 0xffff;
        }
        return 0;
    }

    private int Format12(int codepoint)
    {
        var groups = U32(cmap + 12);
        for (var g = 0; g < groups; g++)
        {
            var group = cmap + 16 + (12 * g);
            var start = U32(group);
            var end = U32(group + 4);
            // Glyphs run on with the characters: in a group starting at 32 with glyph 3, 'A' (65)
            // gets 3 + 33 = 36.
            if (codepoint >= start && codepoint <= end) return (int)(U32(group + 8) + (codepoint - start));
        }
        return 0;
    }

    private ushort U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));

    private uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));
}
