/*
 * Checks the reading of binary tables and the service that holds them. One sample row is written
 * once into s_Record, and tests double it, cut it or damage it before giving it to Read. A good
 * file becomes rows, and a bad one has to fail with a ModuleException. The remaining tests load
 * tables by name and read columns by name.
 */
using CsCheck;

namespace Corvane.Tests;

public sealed class TableTests
{
    /// <summary>
    /// The string has 100 characters outside ASCII, so its length in UTF-8 bytes differs from its
    /// length in characters. The columns left unset are compared too.
    /// </summary>
    private static readonly DRMagicfield s_Field = new()
    {
        Id = 9,
        AnimIds = [1, -2],
        BornPosition = new('é', 100),
        BornPosOffset = new(1, 2, 3),
        CreationDelay = [0.5f],
        RadiusLock = 7,
    };

    /// <summary>
    /// Static fields are initialised from top to bottom, so this has to stay below s_Field.
    /// </summary>
    private static readonly byte[] s_Record = TableFile.Write([s_Field]);

    private readonly DataTableComponent m_Service = new(new AssetStore(AssetStore.DefaultFolder, AssetStore.DefaultKey));

    [Fact]
    public void ARowComesBackAsItWasWritten() => Assert.Equivalent(s_Field, Assert.Single(Read(s_Record)), strict: true);

    [Fact]
    public void SpareBytesAreSkippedAndANegativeCountIsAnEmptyList()
    {
        // Each record starts with its length, 14 and 13 here. The two have the same columns, so
        // the AA is one byte too many and has to be skipped for the second row to be found.
        // FFFFFFFF is a count of -1 and must read as an empty list.
        var file = Convert.FromHexString("0E000000" + "05000000FFFFFFFF0700000000" + "AA" + "0D000000" + "02000000000000000800000000");
        m_Service.SetDataTable(typeof(DRWheel), TableFile.Read(typeof(DRWheel), file));

        var rows = m_Service.GetDataTable<DRWheel>().GetAllDataRows();
        Assert.Equal([(5, 0, 7), (2, 0, 8)], rows.Select(row => (row.Id, row.Reward.Count, row.Weight)));
    }

    [Fact]
    public void TwoRowsWithOneIdFailTheWholeTable()
    {
        Assert.Throws<ModuleException>(() => m_Service.SetDataTable(typeof(DRMagicfield), Read([.. s_Record, .. s_Record])));
        // The failure must not leave a table with just the first row behind.
        Assert.False(m_Service.HasDataTable<DRMagicfield>());
    }

    [Fact]
    public void ARecordCutAnywhereFailsEvenWhenItsLengthAgrees()
    {
        for (var length = 1; length < s_Record.Length; length++)
        {
            // The first file has a whole record and then a cut one, whose stated length exceeds
            // what follows. The second states the shortened length correctly, so only reading the
            // columns can reveal the cut; it needs the four bytes of the length itself.
            Assert.Throws<ModuleException>(() => Read([.. s_Record, .. s_Record[..length]]));
            if (length >= 4) Assert.Throws<ModuleException>(() => Read([.. BitConverter.GetBytes(length - 4), .. s_Record[4..length]]));
        }
    }

    [Fact]
    public void DamagedAndRandomFilesLoadOrFailCleanlyInLittleMemory()
    {
        var patch = Gen.OneOf(Gen.Byte.Array[1, 5], Gen.Const<byte[]>([255, 255, 255, 127]), Gen.Const<byte[]>([255, 255, 255, 255, 7]));
        // A patch has at most five bytes and overwrites in place, so stopping five before the end
        // keeps the file at its length.
        var damaged = Gen.Select(Gen.Int[0, s_Record.Length - 5], patch,
            byte[] (at, bytes) => [.. s_Record[..at], .. bytes, .. s_Record[(at + bytes.Length)..]]);
        Gen.OneOf(damaged, Gen.Byte.Array[0, 400]).Sample(file =>
        {
            // The counter covers the current thread alone, so samples running beside this one do
            // not disturb it. The limit of 1 MiB catches a reader that reserves memory for a
            // damaged count before checking it against the file.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var error = Record.Exception(() => Read(file));
            return error is null or ModuleException && GC.GetAllocatedBytesForCurrentThread() - before < 1 << 20;
        }, iter: 5000);
    }

    [Theory]
    [InlineData("Level", "loaded Assets/GameMain/DataTables/Level.bytes")]
    [InlineData("Level_Hard",
        "failed Hard: The table 'Level_Hard' cannot be loaded. There is no asset 'Assets/GameMain/DataTables/Level_Hard.bytes'.")]
    [InlineData("Level_A_B", "")]
    [InlineData("Nothing", "")]
    [InlineData("", "")]
    public void ANameLeadsToItsTable(string name, string expected)
    {
        // The messages are appended, so a second report for the same load would fail the
        // comparison.
        var news = "";
        m_Service.LoadSucceeded += load => news += $"loaded {load.AssetName}";
        m_Service.LoadFailed += (load, message) => news += $"failed {load.NameInType}: {message}";
        m_Service.LoadDataTable(name, LoadType.Bytes);
        m_Service.Update();

        Assert.Equal(expected, news);
    }

    [Fact]
    public void ColumnsAreReadByTheirExactNames()
    {
        var row = new DRAbility { Name = "Might", A_CdAddRate = 12 };

        // A name in the wrong case or one that does not exist gives 0 without an error, whereas an
        // existing column of another type throws.
        Assert.Equal([12f, 0, 0],
            [row.GetPropValue<float>("A_CdAddRate"), row.GetPropValue<float>("a_cdaddrate"), row.GetPropValue<float>("No.Length")]);
        Assert.Equal(5, row.GetPropValue("Name.Length"));
        Assert.Throws<InvalidCastException>(() => row.GetPropValue<float>("Id"));

        // The same column was read above, so whatever the first read has to prepare is done, and
        // this one may not allocate a single byte.
        var before = GC.GetAllocatedBytesForCurrentThread();
        row.GetPropValue<float>("A_CdAddRate");
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private static List<DataRow> Read(byte[] file) => TableFile.Read(typeof(DRMagicfield), file);
}
