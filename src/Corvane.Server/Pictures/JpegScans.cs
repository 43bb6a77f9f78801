using System.Buffers.Binary;

namespace Corvane.Server;

/// <summary>
/// Reads a JPEG's compressed data as far as its blocks go. A decoder that meets the end marker before the last block fills
/// the rest with grey and calls the picture whole, so a file cut short and closed again, or whose frame claims more lines
/// than its data holds, is told apart here: every block of every scan must be in the data, and the scans together must
/// give every coefficient of every component its last bit.
/// </summary>
internal static class JpegScans
{
    private const int BlockCoefficients = 64;

    // A scan may cover every block of the frame for a few bits, so thousands of them would take a second to read. An
    // encoder writes about ten. The decoder itself gives up at the hundredth, so that is where the count stops too.
    private const int MostScans = 99;

    /// <param name="maxSide">The widest and highest frame taken: a refinement keeps a note for every coefficient that the
    /// frame claims, and a claim past this is refused before that is allocated.</param>
    /// <returns>False unless the file is a Huffman-coded JPEG whose scans hold all their blocks.</returns>
    public static bool AreWhole(ReadOnlySpan<byte> file, int maxSide)
    {
        try
        {
            return Read(file, maxSide);
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    private static bool Read(ReadOnlySpan<byte> file, int maxSide)
    {
        if (file is not [0xff, 0xd8, ..]) return false;
        var (tables, frame, restartInterval, position, scans) = (new HuffmanTable?[2, 4], (Frame?)null, 0, 2, 0);
        while (true)
        {
            var marker = NextMarker(file, ref position);
            switch (marker)
            {
                case 0xd9:
                    return frame is not null && frame.IsComplete;
                case >= 0xd0 and <= 0xd7 or 0x01:
                    continue;
            }

            var segment = Segment(file, position);
            position += 2 + segment.Length;
            switch (marker)
            {
                case 0xc0 or 0xc1 or 0xc2 when frame is null:
                    frame = new(segment, isProgressive: marker == 0xc2);
                    if (frame.Width > maxSide || frame.Height > maxSide) return false;
                    break;
                case >= 0xc0 and <= 0xcf and not 0xc4 and not 0xc8 and not 0xcc:
                    // A second frame, or arithmetic, lossless or hierarchical coding: nothing a game or a camera writes.
                    return false;
                case 0xc4:
                    HuffmanTable.ReadAll(segment, tables);
                    break;
                case 0xdd:
                    restartInterval = BinaryPrimitives.ReadUInt16BigEndian(Field(segment, 0, 2));
                    break;
                case 0xda when frame is not null && ++scans <= MostScans:
                    var reader = new BitReader(file, position);
                    if (!new Scan(frame, segment, tables, restartInterval).Decode(ref reader)) return false;
                    position = reader.Position;
                    break;
                case 0xda:
                    return false;
            }
        }
    }

    /// <summary>The marker at <paramref name="position"/> or, after a scan, the next one past what its data left over.</summary>
    private static byte NextMarker(ReadOnlySpan<byte> file, ref int position)
    {
        while (position + 1 < file.Length)
        {
            var (first, second) = (file[position], file[position + 1]);
            position++;
            if (first != 0xff || second is 0x00 or 0xff) continue;
            position++;
            return second;
        }

        // The file ended without its end marker: only its whole blocks count, and the decoder judges the rest.
        return 0xd9;
    }

    private static ReadOnlySpan<byte> Segment(ReadOnlySpan<byte> file, int position)
    {
        var length = BinaryPrimitives.ReadUInt16BigEndian(Field(file, position, 2));
        return length >= 2 ? Field(file, position + 2, length - 2) : throw new InvalidDataException();
    }

    private static int CeilingOf(int length, int unit) => (length + unit - 1) / unit;

    private static ReadOnlySpan<byte> Field(ReadOnlySpan<byte> data, int start, int length) =>
        start >= 0 && length >= 0 && start + length <= data.Length ? data.Slice(start, length) : throw new InvalidDataException();

    private sealed class Frame
    {
        public Frame(ReadOnlySpan<byte> segment, bool isProgressive)
        {
            IsProgressive = isProgressive;
            Height = BinaryPrimitives.ReadUInt16BigEndian(Field(segment, 1, 2));
            Width = BinaryPrimitives.ReadUInt16BigEndian(Field(segment, 3, 2));
            var count = Field(segment, 5, 1)[0];
            if (Height == 0 || Width == 0 || count is 0 or > 4) throw new InvalidDataException();

            Components = new Component[count];
            for (var n = 0; n < count; n++)
            {
                var entry = Field(segment, 6 + (3 * n), 3);
                Components[n] = new(entry[0], entry[1] >> 4, entry[1] & 15);
                if (Components[n].H is 0 or > 4 || Components[n].V is 0 or > 4) throw new InvalidDataException();
            }

            MaxH = Components.Max(component => component.H);
            MaxV = Components.Max(component => component.V);
            foreach (var component in Components)
            {
                component.BlocksWide = Blocks(Width * component.H, MaxH);
                component.BlocksHigh = Blocks(Height * component.V, MaxV);
            }
        }

        public bool IsProgressive { get; }

        public int Width { get; }

        public int Height { get; }

        public int MaxH { get; }

        public int MaxV { get; }

        public Component[] Components { get; }

        public bool IsComplete => Components.All(component => component.Finished.All(done => done));

        // A component's lines round up to whole samples, and its samples to whole blocks.
        private static int Blocks(int scaled, int max) => CeilingOf(CeilingOf(scaled, max), 8);
    }

    private sealed class Component(int id, int h, int v)
    {
        public int Id => id;

        public int H => h;

        public int V => v;

        public int BlocksWide { get; set; }

        public int BlocksHigh { get; set; }

        /// <summary>The coefficients whose last bit a scan has given.</summary>
        public bool[] Finished { get; } = new bool[BlockCoefficients];

        /// <summary>Which coefficients a progressive scan has made non-zero, which its refinements must know.</summary>
        public bool[]? NonZero { get; set; }
    }

    private readonly ref struct Scan
    {
        private readonly Frame m_Frame;
        private readonly Component[] m_Components;
        private readonly HuffmanTable?[] m_Dc;
        private readonly HuffmanTable?[] m_Ac;
        private readonly int m_RestartInterval;
        private readonly int m_Start;
        private readonly int m_End;
        private readonly int m_High;
        private readonly int m_Low;

        public Scan(Frame frame, ReadOnlySpan<byte> header, HuffmanTable?[,] tables, int restartInterval)
        {
            var count = Field(header, 0, 1)[0];
            if (count is 0 or > 4) throw new InvalidDataException();
            (m_Frame, m_Components, m_Dc, m_Ac, m_RestartInterval) =
                (frame, new Component[count], new HuffmanTable?[count], new HuffmanTable?[count], restartInterval);
            for (var n = 0; n < count; n++)
            {
                var entry = Field(header, 1 + (2 * n), 2);
                var id = entry[0];
                m_Components[n] = frame.Components.FirstOrDefault(component => component.Id == id) ?? throw new InvalidDataException();
                if (entry[1] >> 4 > 3 || (entry[1] & 15) > 3) throw new InvalidDataException();
                (m_Dc[n], m_Ac[n]) = (tables[0, entry[1] >> 4], tables[1, entry[1] & 15]);
            }

            var spectrum = Field(header, 1 + (2 * count), 3);
            (m_Start, m_End, m_High, m_Low) = (spectrum[0], spectrum[1], spectrum[2] >> 4, spectrum[2] & 15);
            var isValid = frame.IsProgressive
                ? m_Start <= m_End && m_End < BlockCoefficients && (m_Start == 0 ? m_End == 0 : count == 1)
                : m_Start == 0 && m_End == BlockCoefficients - 1 && m_High == 0 && m_Low == 0;
            if (!isValid) throw new InvalidDataException();
        }

        private bool IsInterleaved => m_Components.Length > 1;

        // An interleaved scan codes whole units of each component's blocks, a scan of one component only the blocks it has.
        private int Units => IsInterleaved
            ? CeilingOf(m_Frame.Width, 8 * m_Frame.MaxH) * CeilingOf(m_Frame.Height, 8 * m_Frame.MaxV)
            : m_Components[0].BlocksWide * m_Components[0].BlocksHigh;


        /// <returns>False when the data ends, or meets a marker, before the scan's last block.</returns>
        public bool Decode(ref BitReader reader)
        {
            var endOfBands = 0;
            for (var unit = 0; unit < Units; unit++)
            {
                if (m_RestartInterval > 0 && unit > 0 && unit % m_RestartInterval == 0)
                {
                    if (!reader.Restart()) return false;
                    endOfBands = 0;
                }

                if (!DecodeUnit(ref reader, unit, ref endOfBands)) return false;
            }

            foreach (var component in m_Components)
            {
                for (var k = m_Start; k <= m_End && m_Low == 0; k++) component.Finished[k] = true;
            }

            reader.SkipToByte();
            return true;
        }

        private bool DecodeUnit(ref BitReader reader, int unit, ref int endOfBands)
        {
            if (!IsInterleaved) return DecodeBlock(ref reader, 0, unit, ref endOfBands);
            for (var n = 0; n < m_Components.Length; n++)
            {
                for (var block = 0; block < m_Components[n].H * m_Components[n].V; block++)
                {
                    if (!DecodeBlock(ref reader, n, block: -1, ref endOfBands)) return false;
                }
            }

            return true;
        }

        /// <param name="block">Its index in the component, which only refinements of a progressive image need.</param>
        private bool DecodeBlock(ref BitReader reader, int n, int block, ref int endOfBands)
        {
            if (!m_Frame.IsProgressive) return DecodeDc(ref reader, n) && DecodeBands(ref reader, Table(m_Ac[n]), [], ref endOfBands);
            if (m_Start == 0) return m_High > 0 ? reader.Read(1) >= 0 : DecodeDc(ref reader, n);

            var component = m_Components[n];
            var nonZero = component.NonZero ??= new bool[component.BlocksWide * component.BlocksHigh * BlockCoefficients];
            var coefficients = nonZero.AsSpan(block * BlockCoefficients, BlockCoefficients);
            return m_High == 0
                ? DecodeBands(ref reader, Table(m_Ac[n]), coefficients, ref endOfBands)
                : Refine(ref reader, Table(m_Ac[n]), coefficients, ref endOfBands);
        }

        private bool DecodeDc(ref BitReader reader, int n)
        {
            var size = Table(m_Dc[n]).Decode(ref reader);
            return size is >= 0 and <= 15 && reader.Read(size) >= 0;
        }

        // The AC coefficients of a block, or of a band of them in a progressive scan, whose ends may run over many blocks.
        private bool DecodeBands(ref BitReader reader, HuffmanTable table, Span<bool> nonZero, ref int endOfBands)
        {
            if (endOfBands > 0)
            {
                endOfBands--;
                return true;
            }

            for (var k = Math.Max(m_Start, 1); k <= m_End; k++)
            {
                var symbol = table.Decode(ref reader);
                if (symbol < 0) return false;
                var (run, size) = (symbol >> 4, symbol & 15);
                if (size == 0 && run < 15)
                {
                    if (!m_Frame.IsProgressive) return true;
                    var extra = reader.Read(run);
                    endOfBands = (1 << run) + extra - 1;
                    return extra >= 0;
                }

                k += run;
                if (size == 0) continue;
                if (k > m_End || reader.Read(size) < 0) return false;
                if (m_Frame.IsProgressive) nonZero[k] = true;
            }

            return true;
        }

        // A refinement gives one more bit to each coefficient already non-zero and may make zero ones non-zero.
        private bool Refine(ref BitReader reader, HuffmanTable table, Span<bool> nonZero, ref int endOfBands)
        {
            var k = m_Start;
            if (endOfBands == 0)
            {
                for (; k <= m_End; k++)
                {
                    var symbol = table.Decode(ref reader);
                    if (symbol < 0) return false;
                    var (run, size) = (symbol >> 4, symbol & 15);
                    if (size == 0 && run < 15)
                    {
                        var extra = reader.Read(run);
                        if (extra < 0) return false;
                        endOfBands = (1 << run) + extra;
                        break;
                    }

                    if (size > 1 || (size == 1 && reader.Read(1) < 0)) return false;
                    for (; k <= m_End; k++)
                    {
                        if (nonZero[k])
                        {
                            if (reader.Read(1) < 0) return false;
                        }
                        else if (--run < 0)
                        {
                            break;
                        }
                    }

                    if (size == 1 && k <= m_End) nonZero[k] = true;
                }
            }

            if (endOfBands == 0) return true;
            for (; k <= m_End; k++)
            {
                if (nonZero[k] && reader.Read(1) < 0) return false;
            }

            endOfBands--;
            return true;
        }

        private static HuffmanTable Table(HuffmanTable? table) => table ?? throw new InvalidDataException();
    }

    private sealed class HuffmanTable
    {
        private readonly int[] m_MaxCode = new int[17];
        private readonly int[] m_Offset = new int[17];
        private readonly byte[] m_Symbols;

        private HuffmanTable(ReadOnlySpan<byte> counts, ReadOnlySpan<byte> symbols)
        {
            m_Symbols = symbols.ToArray();
            var (code, index) = (0, 0);
            for (var length = 1; length <= 16; length++)
            {
                m_Offset[length] = index - code;
                code += counts[length - 1];
                index += counts[length - 1];
                m_MaxCode[length] = counts[length - 1] > 0 ? code - 1 : -1;
                if (code > 1 << length) throw new InvalidDataException();
                code <<= 1;
            }
        }

        /// <summary>Reads the tables of one segment into [class, id].</summary>
        public static void ReadAll(ReadOnlySpan<byte> segment, HuffmanTable?[,] tables)
        {
            while (segment.Length > 0)
            {
                var (kind, id) = (segment[0] >> 4, segment[0] & 15);
                var counts = Field(segment, 1, 16);
                var total = 0;
                foreach (var count in counts) total += count;
                if (kind > 1 || id > 3) throw new InvalidDataException();
                tables[kind, id] = new(counts, Field(segment, 17, total));
                segment = segment[(17 + total)..];
            }
        }

        /// <returns>The symbol, or -1 when the data ends first or holds no such code.</returns>
        public int Decode(ref BitReader reader)
        {
            var code = 0;
            for (var length = 1; length <= 16; length++)
            {
                var bit = reader.Read(1);
                if (bit < 0) return -1;
                code = (code << 1) | bit;
                if (code <= m_MaxCode[length]) return m_Symbols[m_Offset[length] + code];
            }

            return -1;
        }
    }

    /// <summary>The bits of a scan's data, which end at the first marker but a restart.</summary>
    private ref struct BitReader(ReadOnlySpan<byte> file, int position)
    {
        private readonly ReadOnlySpan<byte> m_File = file;
        private int m_Byte;
        private int m_BitsLeft;

        public int Position { get; private set; } = position;

        /// <returns>The next <paramref name="count"/> bits, or -1 when the data has fewer.</returns>
        public int Read(int count)
        {
            var value = 0;
            for (var n = 0; n < count; n++)
            {
                if (m_BitsLeft == 0 && !Fetch()) return -1;
                m_BitsLeft--;
                value = (value << 1) | ((m_Byte >> m_BitsLeft) & 1);
            }

            return value;
        }

        public void SkipToByte() => m_BitsLeft = 0;

        /// <returns>False unless the next marker is a restart.</returns>
        public bool Restart()
        {
            SkipToByte();
            while (Position + 1 < m_File.Length && m_File[Position] == 0xff && m_File[Position + 1] == 0xff) Position++;
            if (Position + 1 >= m_File.Length || m_File[Position] != 0xff || m_File[Position + 1] is < 0xd0 or > 0xd7) return false;
            Position += 2;
            return true;
        }

        private bool Fetch()
        {
            if (Position >= m_File.Length) return false;
            (m_Byte, m_BitsLeft) = (m_File[Position], 8);
            if (m_Byte == 0xff)
            {
                // A data byte of 0xff is followed by a zero; anything else after it is a marker, and the data ends there.
                if (Position + 1 >= m_File.Length || m_File[Position + 1] != 0x00) return false;
                Position++;
            }

            Position++;
            return true;
        }
    }
}
