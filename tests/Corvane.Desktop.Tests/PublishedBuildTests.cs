/*
 * Tests the published builds from two sides: their files, read with small parsers for archives,
 * Mach-O programs and PE resources, and their behaviour when started on a virtual display. The
 * fixtures for display, builds and Debian are shared by the tests of the class, while the
 * temporary folder and the list of started programs belong to one test. Programs start through
 * Launch, and most of the running tests end in PlayToTheMenuAndClose, which follows the game's log
 * to the menu, counts the colours in a screenshot and closes the window. Dispose stops what Launch
 * recorded before it deletes the folder.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using System.Reflection.PortableExecutable;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Corvane.Modules;
using SkiaSharp;
using Xunit.Abstractions;

namespace Corvane.Desktop.Tests;

/// <summary>
/// The builds that players download: what they hold, and the Linux and Windows ones started as a player would, the Linux one
/// also on a new system with only the packages that the README names.
/// </summary>
public sealed class PublishedBuildTests(VirtualDesktop desktop, PublishedBuilds builds, DebianRoot debian, ITestOutputHelper output)
    : IClassFixture<VirtualDesktop>, IClassFixture<PublishedBuilds>, IClassFixture<DebianRoot>, IDisposable
{
    /// <summary>Far fewer than any screen of the game shows; a blank or a flat window has a handful.</summary>
    private const int FewestColours = 500;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no test finds another's files
    /// here.
    /// </summary>
    private readonly DirectoryInfo m_Temp = Directory.CreateTempSubdirectory("corvane-published-");
    private readonly List<Process> m_Programs = [];
    /// <summary>
    /// Set by the wine test alone; Dispose takes a value here as the sign that a wine server has to
    /// be stopped.
    /// </summary>
    private string? m_WinePrefix;

    /// <summary>
    /// The first name of each list also gives the extension that the build's native files must
    /// have.
    /// </summary>
    public static TheoryData<string, string[]> Libraries => new()
    {
        { "linux-x64", ["libSDL3.so", "libSkiaSharp.so", "libe_sqlite3.so"] },
        { "win-x64", ["SDL3.dll", "libSkiaSharp.dll", "e_sqlite3.dll"] },
        { "osx-x64", ["libSDL3.dylib", "libSkiaSharp.dylib", "libe_sqlite3.dylib"] },
        { "osx-arm64", ["libSDL3.dylib", "libSkiaSharp.dylib", "libe_sqlite3.dylib"] },
    };

    private static string GameVersion =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(PublishedBuilds.RepositoryRoot, "content", "config", "BuildInfo.json")))
            .RootElement.GetProperty("GameVersion").GetString()!;

    [LinuxTheory]
    [MemberData(nameof(Libraries))]
    public void EachBuildStandsAloneWithItsOwnLibrariesAndTheBundles(string platform, string[] libraries)
    {
        var folder = builds.ProgramFolder(platform);
        var program = Path.Combine(folder, platform.StartsWith("win-") ? "Corvane.Desktop.exe" : "Corvane.Desktop");
        Assert.True(File.Exists(program), $"There is no {program}.");
        Assert.True(File.Exists(Path.Combine(folder, "appsettings.json")));
        var runtime = Assert.Single(Directory.GetFiles(folder, "*.runtimeconfig.json"));
        Assert.Equal("Corvane.Desktop.runtimeconfig.json", Path.GetFileName(runtime));
        // A self-contained build lists its runtime under includedFrameworks; one that relies on an
        // installed runtime has no such entry.
        Assert.Contains("includedFrameworks", File.ReadAllText(runtime));

        // Of every kind of native library, only the platform's own.
        var native = Directory.GetFiles(folder).Where(IsNativeLibrary).Select(Path.GetFileName).ToList();
        Assert.All(native, name => Assert.EndsWith(Path.GetExtension(libraries[0]), name));
        // The filter drops further native files, such as the runtime's own, so this fails only
        // when a listed library is missing.
        Assert.Equal(libraries.Order(), native.Where(name => libraries.Contains(name)).Order());

        // Compares names and lengths, not contents.
        Assert.Equal(BundlesIn(AssetStore.DefaultFolder), BundlesIn(Path.Combine(folder, "bundles")));

        var entries = ArchiveEntries(builds.Archive(platform));
        Assert.All(entries.Keys, name => Assert.StartsWith("Corvane/", name));
        var inArchive = "Corvane/" + Path.GetRelativePath(builds.Folder(platform), program).Replace('\\', '/');
        Assert.True(entries.TryGetValue(inArchive, out var isExecutable), $"The archive has no {inArchive}.");
        // ArchiveEntries reports false for everything in a zip, hence the exception for Windows.
        Assert.True(isExecutable || platform.StartsWith("win-"), $"{inArchive} may not be run.");
    }

    [LinuxTheory]
    [InlineData("osx-x64", 0x01000007)]
    [InlineData("osx-arm64", 0x0100000C)]
    public void TheMacBuildIsAnAppForItsProcessor(string platform, int processor)
    {
        var contents = Path.Combine(builds.Folder(platform), "Corvane.app", "Contents");
        var list = XDocument.Load(Path.Combine(contents, "Info.plist")).Root!.Element("dict")!.Elements().ToList();
        // A property list's dict holds keys and values as siblings in turn, so the value is the
        // element after its key.
        string Value(string key) => (string)list[list.FindIndex(element => (string)element == key) + 1];

        Assert.Equal("APPL", Value("CFBundlePackageType"));
        Assert.Equal(GameVersion, Value("CFBundleShortVersionString"));
        // An icns file begins with these four ASCII letters, which survive being read as text.
        Assert.StartsWith("icns", File.ReadAllText(Path.Combine(contents, "Resources", Value("CFBundleIconFile"))));

        var program = Path.Combine(contents, "MacOS", Value("CFBundleExecutable"));
        // The libraries are checked along with the program, because a process can load only code
        // for its own processor.
        string[] machine = [program, .. Directory.GetFiles(Path.Combine(contents, "MacOS"), "*.dylib")];
        Assert.All(machine, file => Assert.Contains(processor, MachOProcessors(file)));
    }

    [Fact]
    public void TheWindowsProgramIsAWindowedOneWithTheIconAndTheVersion()
    {
        using var program = new PEReader(File.OpenRead(Path.Combine(builds.Folder("win-x64"), "Corvane.Desktop.exe")));
        Assert.Equal(Subsystem.WindowsGui, program.PEHeaders.PEHeader!.Subsystem);

        var resources = Resources(program);
        // In a PE file, resource type 14 is a group of icons and 16 is the version information.
        const int Icon = 14, Version = 16;
        Assert.True(resources.ContainsKey(Icon), "The program has no icon.");
        var version = Encoding.Unicode.GetString(Assert.Contains(Version, resources));
        // The version block is UTF-16 text in which a key ends in a zero character, with padding
        // possible before its value.
        Assert.Matches($@"ProductVersion\0+{Regex.Escape(GameVersion)}\b", version);
    }

    [LinuxFact]
    public void TheLinuxBuildOpensOnTheMenuWithoutTheSdkAndClosesCleanly()
    {
        var dataDir = Path.Combine(m_Temp.FullName, "profile");
        ReturningPlayer.AtHome(dataDir).Dispose();

        // Nothing of the building machine's: no SDK on the PATH, no runtime to fall back on.
        var start = new ProcessStartInfo(Path.Combine(builds.Folder("linux-x64"), "Corvane.Desktop"));
        start.Environment.Clear();
        // The PATH is a new, empty folder, so a tool that the game looked up by name would not be
        // found.
        foreach (var (key, value) in Player(m_Temp.CreateSubdirectory("bin").FullName)) start.Environment[key] = value;
        start.Environment["DOTNET_ROOT"] = Path.Combine(m_Temp.FullName, "no-runtime");
        start.Environment["CORVANE_DataDir"] = dataDir;
        PlayToTheMenuAndClose("linux-x64", () => Launch(start), dataDir);
    }

    [LinuxFact]
    public void TheScriptsInstallThePackagesThatTheReadmeNames()
    {
        var common = Path.Combine(PublishedBuilds.RepositoryRoot, "scripts", "common.sh");
        var listed = desktop.Run("bash", "-c", $"source '{common}' && echo \"${{window_packages[@]}}\"");
        Assert.Equal(DebianRoot.ReadmePackages.Order(), listed.Split(' ').Order());
    }

    [RootFact]
    public void ANewDebianWithTheReadmesPackagesPlaysTheStoryAndOpensTheMenu()
    {
        UnpackOnDebian();
        PlayToTheMenuAndClose($"debian-{DebianRoot.Release}", StartOnDebian, DataDirOnDebian);
    }

    [RootFact]
    public void OnDebianWithoutLibsslTheProgramNamesThePackageAndStops()
    {
        debian.Remove("libssl3");
        // Other tests of the class use the same Debian, so the package goes back even when an
        // assertion fails.
        try
        {
            UnpackOnDebian();
            var game = StartOnDebian();
            var box = desktop.AwaitWindow();
            var shot = Path.Combine(AppContext.BaseDirectory, "no-libssl.png");
            desktop.Run("import", "-window", box, shot);
            using (var picture = SKBitmap.Decode(shot))
            {
                // The message box is wider than it is high and the game's window is the reverse,
                // so the shape alone tells which one opened.
                Assert.True(picture.Width > picture.Height, $"The game's portrait window opened, not a message: {shot}");
            }

            Assert.Contains("install the package libssl3.", Tail(Path.Combine(DataDirOnDebian, "logs", "game.log"), 0));
            desktop.Run("wmctrl", "-i", "-c", box);
            VirtualDesktop.Await(() => game.HasExited, "the message box has closed the game");
            Assert.Equal(1, game.ExitCode);
        }
        finally
        {
            debian.Install("libssl3");
        }
    }

    [LinuxFact]
    public void TheWindowsBuildRunsUnderWineAndShowsWhatStopsIt()
    {
        Assert.True(File.Exists("/usr/bin/wine"), "The Windows build is tried under wine: install it (scripts/test does).");
        // Set before the first start, since StartUnderWine hands it on as WINEPREFIX.
        m_WinePrefix = Path.Combine(m_Temp.FullName, "wine");

        // Without its own runtime for older programs wine would offer to download one.
        var boot = StartUnderWine(["wineboot", "--init"], ("WINEDLLOVERRIDES", "mscoree,mshtml="));
        Assert.True(boot.WaitForExit(TimeSpan.FromMinutes(3)), "wine did not make its folder.");
        // Wine makes a Public folder beside the user's own; Single fails if there is any other.
        var home = Directory.GetDirectories(Path.Combine(m_WinePrefix, "drive_c", "users")).Single(user => !user.EndsWith("Public"));
        var dataDir = Path.Combine(home, "AppData", "Local", "Corvane");
        var log = Path.Combine(dataDir, "logs", "game.log");

        // With no console, a player learns of a setting that cannot work from a message box, and the log keeps it.
        var refused = StartGameUnderWine(("CORVANE_ServerUrl", "http://example.org/"));
        desktop.Run("wmctrl", "-i", "-c", desktop.AwaitWindow());
        VirtualDesktop.Await(() => refused.HasExited, "the message box has closed the game");
        Assert.Equal(1, refused.ExitCode);
        Assert.Contains("ServerUrl", File.ReadAllText(log));

        // The log already holds the refused start by now; PlayToTheMenuAndClose looks only at what
        // is added later.
        ReturningPlayer.AtHome(dataDir).Dispose();
        PlayToTheMenuAndClose("win-x64", () => StartGameUnderWine(), dataDir);
    }

    public void Dispose()
    {
        foreach (var program in m_Programs)
        {
            if (!program.HasExited) program.Kill(entireProcessTree: true);
            program.WaitForExit();
            program.Dispose();
        }

        if (m_WinePrefix is not null)
        {
            // This has to come after the loop: Launch adds the new process to m_Programs, and a
            // list that grows during its own foreach throws.
            StartUnderWine(["wineserver", "-k"]).WaitForExit();

            // The drive letters lead out of the folder, to the whole disk: they go first, as links.
            foreach (var drive in new DirectoryInfo(Path.Combine(m_WinePrefix, "dosdevices")).EnumerateFileSystemInfos()) drive.Delete();
        }

        m_Temp.Delete(recursive: true);
    }

    private static bool IsNativeLibrary(string file)
    {
        if (Path.GetExtension(file) is ".so" or ".dylib") return true;
        // A managed assembly is a .dll too, but it carries .NET metadata, which a native one
        // lacks.
        if (Path.GetExtension(file) != ".dll") return false;
        using var library = new PEReader(File.OpenRead(file));
        return !library.HasMetadata;
    }

    private static List<(string, long)> BundlesIn(string folder) =>
        [.. new DirectoryInfo(folder).GetFiles("*.bundle").Select(file => (file.Name, file.Length)).Order()];

    /// <summary>Each name, and whether it may be run.</summary>
    private static Dictionary<string, bool> ArchiveEntries(string archive)
    {
        // Entries of a zip are given as not executable without a look at their attributes; only a
        // tar's modes are read.
        if (archive.EndsWith(".zip"))
        {
            using var zip = ZipFile.OpenRead(archive);
            return zip.Entries.ToDictionary(entry => entry.FullName, _ => false);
        }

        var entries = new Dictionary<string, bool>();
        using var reader = new TarReader(new GZipStream(File.OpenRead(archive), CompressionMode.Decompress));
        while (reader.GetNextEntry() is { } entry) entries[entry.Name] = entry.Mode.HasFlag(UnixFileMode.UserExecute);
        return entries;
    }

    /// <summary>The processors that a Mach-O file is for: one, or several in a universal file.</summary>
    private static int[] MachOProcessors(string file)
    {
        var bytes = File.ReadAllBytes(file);
        // Read as big-endian, the first four bytes tell the two layouts apart. A universal file is
        // big-endian: a count at 4, then records of 20 bytes from 8, each beginning with its
        // processor, so the second is at 28. A file for one processor is little-endian here, with
        // the processor at 4.
        return BinaryPrimitives.ReadUInt32BigEndian(bytes) switch
        {
            0xCAFEBABE => [.. Enumerable.Range(0, BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(4)))
                .Select(i => BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(8 + 20 * i)))],
            0xCFFAEDFE => [BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4))],
            var magic => throw new InvalidDataException($"{file} is no Mach-O file: {magic:X8}."),
        };
    }

    /// <summary>The first resource of each type, by the type's number. The table goes from type to name to language to data.</summary>
    private static Dictionary<int, byte[]> Resources(PEReader program)
    {
        var directory = program.PEHeaders.PEHeader!.ResourceTableDirectory;
        // Offsets inside the tree count from the start of this table, but the address of a
        // resource's data counts from the start of the image, so the data is looked up through the
        // program again.
        var table = program.GetSectionData(directory.RelativeVirtualAddress).GetContent(0, directory.Size).ToArray();
        int Read(int at) => BinaryPrimitives.ReadInt32LittleEndian(table.AsSpan(at));
        // A directory has a header of 16 bytes and then entries of 8: an id and an offset. The
        // first entry's offset is therefore at 16 + 4 = 20. The mask clears the top bit, which
        // only marks that the offset leads to another directory.
        int FirstChild(int subdirectory) => Read(subdirectory + 20) & 0x7FFFFFFF;

        var found = new Dictionary<int, byte[]>();
        // Two 16-bit counts share the number at 12: named entries in the low half, numbered ones
        // in the high half. 0x00030000 gives 0 + 3 types, and the loop visits 16, 24 and 32.
        var types = (Read(12) & 0xFFFF) + (Read(12) >>> 16);
        for (var entry = 16; entry < 16 + 8 * types; entry += 8)
        {
            // From the type's directory the first name and then its first language are taken,
            // which leads to the data entry: the address at 0 and the size at 4.
            var data = FirstChild(FirstChild(Read(entry + 4) & 0x7FFFFFFF));
            found[Read(entry)] = program.GetSectionData(Read(data)).GetContent(0, Read(data + 4)).ToArray();
        }

        return found;
    }

    /// <summary>
    /// The variables that the plain Linux start and the wine starts have in common. HOME lies in
    /// the test's own folder, so what the game writes there is deleted with it, and SDL's dummy
    /// driver needs no sound device.
    /// </summary>
    private Dictionary<string, string> Player(string path) => new()
    {
        ["PATH"] = path,
        ["HOME"] = m_Temp.FullName,
        ["DISPLAY"] = desktop.Display,
        ["CORVANE_NtpServer"] = "127.0.0.1:9",
        ["SDL_AUDIO_DRIVER"] = "dummy",
    };

    /// <summary>
    /// The path as seen from outside, for reading the log; programs inside Debian know the same
    /// folder under PlayerHome.
    /// </summary>
    private string DataDirOnDebian => Path.Combine(debian.Home, ".local", "share", "Corvane");

    /// <summary>The archive unpacked anew by the player, with no profile yet.</summary>
    private void UnpackOnDebian()
    {
        var home = DebianRoot.PlayerHome;
        // Copied from outside into the system's tmp folder, which the player's tar then finds as
        // /tmp.
        File.Copy(builds.Archive("linux-x64"), Path.Combine(debian.Folder, "tmp", "linux-x64.tar.gz"), overwrite: true);
        // The system outlives a single test, so the program and the profile of an earlier one are
        // cleared first.
        debian.RunAsPlayer("rm", "-rf", $"{home}/Corvane", $"{home}/.local/share/Corvane");
        debian.RunAsPlayer("tar", "-C", home, "-xzf", "/tmp/linux-x64.tar.gz");
    }

    /// <summary>With nothing in the environment but the display, the home and a time server on this machine.</summary>
    private Process StartOnDebian()
    {
        var home = DebianRoot.PlayerHome;
        return Launch(debian.AsPlayer(
            $"HOME={home}", $"DISPLAY={desktop.Display}", "CORVANE_NtpServer=127.0.0.1:9", $"{home}/Corvane/Corvane.Desktop"));
    }

    private Process StartUnderWine(string[] command, params (string Key, string Value)[] variables)
    {
        var start = new ProcessStartInfo(command[0], command[1..]) { RedirectStandardOutput = true, RedirectStandardError = true };

        // The test runs inside the SDK, whose settings are none of the game's business.
        foreach (var key in start.Environment.Keys.Where(key => key.StartsWith("DOTNET_") || key.StartsWith("MSBuild")).ToList())
        {
            start.Environment.Remove(key);
        }

        // The inherited PATH is kept, since wine is found by it. The caller's variables are set
        // last and so win over these.
        foreach (var (key, value) in Player(start.Environment["PATH"]!)) start.Environment[key] = value;
        start.Environment["WINEPREFIX"] = m_WinePrefix;
        start.Environment["WINEDEBUG"] = "-all";

        // Wine does not let the runtime keep its code pages writable and executable by turns.
        start.Environment["DOTNET_EnableWriteXorExecute"] = "0";
        foreach (var (key, value) in variables) start.Environment[key] = value;
        return Launch(start);
    }

    private Process StartGameUnderWine(params (string Key, string Value)[] variables) =>
        StartUnderWine(["wine", Path.Combine(builds.Folder("win-x64"), "Corvane.Desktop.exe")], variables);

    private Process Launch(ProcessStartInfo start)
    {
        var program = Process.Start(start)!;
        // Redirected output is read and dropped, because a program blocks once its pipe is full.
        // Starts that are not redirected write straight to the test's own output.
        if (start.RedirectStandardOutput)
        {
            program.BeginOutputReadLine();
            program.BeginErrorReadLine();
        }

        m_Programs.Add(program);
        return program;
    }

    private void PlayToTheMenuAndClose(string platform, Func<Process> start, string dataDir)
    {
        var log = Path.Combine(dataDir, "logs", "game.log");
        // Taken before the start, so that a menu line from an earlier run does not count: with
        // 4,000 bytes already logged, the search begins at byte 4,000. A missing log counts from
        // 0.
        var logged = File.Exists(log) ? new FileInfo(log).Length : 0;
        var clock = Stopwatch.StartNew();
        var game = start();
        var window = desktop.AwaitWindow();
        // A new profile plays the story first.
        VirtualDesktop.Await(() => Tail(log, logged).Contains(ProcedureMain.EnteredLogLine), "the menu is open", seconds: 180);
        output.WriteLine($"{platform}: the menu was open {clock.Elapsed.TotalSeconds:F1} s after the start.");

        // The menu fades in.
        Thread.Sleep(2000);
        var shot = Path.Combine(AppContext.BaseDirectory, $"menu-{platform}.png");
        desktop.Run("import", "-window", window, shot);
        // A window can be open and still show nothing, so the picture itself is judged by its
        // number of colours.
        var colours = ColoursIn(shot);
        output.WriteLine($"{platform}: the menu shows {colours} colours.");
        Assert.InRange(colours, FewestColours, int.MaxValue);

        desktop.Run("wmctrl", "-i", "-c", window);
        VirtualDesktop.Await(() => game.HasExited, "the game has quit");
        Assert.Equal(0, game.ExitCode);
    }


    private static string Tail(string file, long from)
    {
        if (!File.Exists(file)) return "";
        // The game may still have its log open for writing, so the file is opened in a mode that
        // allows another writer.
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        // The position is held to the file's end, so a log that has become shorter reads as empty.
        stream.Position = Math.Min(from, stream.Length);
        return new StreamReader(stream).ReadToEnd();
    }

    private static int ColoursIn(string picture)
    {
        using var bitmap = SKBitmap.Decode(picture);
        return bitmap.Pixels.Select(pixel => (uint)pixel).Distinct().Count();
    }
}
