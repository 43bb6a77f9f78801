using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Corvane.Desktop.Tests;

/// <summary>
/// A minimal Debian 12 in a folder, as a new player's system would be, with the packages that the README names for the
/// Linux build and a user to play as. The bare system is built once from the machine's own package source and kept for
/// later runs; each run works on a copy of it.
/// </summary>
/// <remarks>
/// Each command inside gets /proc and /dev in a mount namespace of its own, which ends with its last process: nothing is
/// ever mounted in the folder for the rest of the machine, whether a test passes, fails or is killed. Programs inside reach
/// the machine's X server through its abstract socket, which needs no mount.
/// </remarks>
public sealed class DebianRoot : IDisposable
{
    public const string Release = "bookworm";
    private const string Player = "player";
    public const string PlayerHome = $"/home/{Player}";
    private const int PlayerId = 1000;

    /// <summary>Outside the work tree, so that every checkout on the machine shares it.</summary>
    private static readonly string s_Bare = $"/var/cache/corvane/debian-{Release}";

    private static readonly string[] s_Path = ["PATH=/usr/sbin:/usr/bin:/sbin:/bin"];
    private static readonly string[] s_Install = ["env", "DEBIAN_FRONTEND=noninteractive", "apt-get", "install", "-qq", "--no-install-recommends"];

    private readonly Lazy<string> m_Ready;
    private DirectoryInfo? m_Temp;

    /// <summary>Built when first used, so that it fails only the tests that need it.</summary>
    public DebianRoot() => m_Ready = new(Prepare);

    /// <summary>Building a system in a folder takes root.</summary>
    public static bool IsPossible => OperatingSystem.IsLinux() && Environment.UserName == "root";

    /// <summary>The packages that the README's Linux line names.</summary>
    public static string[] ReadmePackages => ReadPackages(File.ReadAllText(Path.Combine(PublishedBuilds.RepositoryRoot, "README.md")));

    public string Folder => m_Ready.Value;

    /// <summary>The player's home as the machine outside sees it.</summary>
    public string Home => Folder + PlayerHome;

    private static string[] ReadPackages(string readme)
    {
        var line = Regex.Match(readme, @"^- \*\*Linux\*\*(?:[^\n]|\n  )*?\bthe packages `([^`]+)`", RegexOptions.Multiline);
        Assert.True(line.Success, "The README's Linux line names no packages.");
        return line.Groups[1].Value.Split((char[])[' ', '\n'], StringSplitOptions.RemoveEmptyEntries);
    }

    public void Install(params string[] packages) => Run([.. s_Install, .. packages]);

    /// <summary>Takes a package away, whatever needs it.</summary>
    public void Remove(string package) => Run("dpkg", "--remove", "--force-depends", package);

    /// <summary>Runs a command inside as root.</summary>
    private void Run(params string[] command) => RunIn(Folder, command);

    public void RunAsPlayer(params string[] command) => Succeed(AsPlayer([$"HOME={PlayerHome}", .. command]));

    /// <summary>A program inside, run by the player with nothing in its environment but the variables given as NAME=VALUE.</summary>
    public ProcessStartInfo AsPlayer(params string[] variablesAndCommand) =>
        Inside(Folder, [$"--userspec={PlayerId}:{PlayerId}"], variablesAndCommand);

    public void Dispose()
    {
        if (m_Temp is not null) OnHost("rm", "-rf", "--one-file-system", m_Temp.FullName);
    }

    private string Prepare()
    {
        m_Temp = Directory.CreateTempSubdirectory("corvane-debian-");
        var folder = Path.Combine(m_Temp.FullName, "root");
        using (LockBare())
        {
            MakeBare(AptSources.DebianMirror());
            OnHost("cp", "-a", s_Bare, folder);
        }

        File.Copy("/etc/resolv.conf", Path.Combine(folder, "etc", "resolv.conf"), overwrite: true);
        RunIn(folder, "apt-get", "update", "-qq");
        RunIn(folder, [.. s_Install, .. ReadmePackages]);
        RunIn(folder, "useradd", "--create-home", "--uid", $"{PlayerId}", "--user-group", Player);
        return folder;
    }

    private static void MakeBare(string mirror)
    {
        if (IsSound(s_Bare, mirror)) return;

        // Built beside it and moved into place whole, so that a run stopped halfway leaves none that looks sound. While this run
        // holds the lock no other builds, so what lies beside it was left by a run that was stopped.
        foreach (var left in Directory.GetDirectories(Path.GetDirectoryName(s_Bare)!, $"{Path.GetFileName(s_Bare)}.*"))
        {
            OnHost("rm", "-rf", "--one-file-system", left);
        }

        // debootstrap mounts /proc and /sys in the folder: in a mount namespace of its own they go with it, even when it is killed.
        var building = $"{s_Bare}.{Environment.ProcessId}";
        OnHost("unshare", "--mount", "--propagation", "private", "--", "debootstrap", "--variant=minbase", Release, building, mirror);
        OnHost("chroot", building, "apt-get", "clean");
        OnHost("rm", "-rf", "--one-file-system", s_Bare);
        Directory.Move(building, s_Bare);
    }

    /// <summary>
    /// Held while the bare system is checked, built or copied, so that two runs on one machine, such as CI's and a developer's,
    /// never build it at once nor copy it while the other replaces it. The system lets go of it when the process ends, however.
    /// </summary>
    private static FileStream LockBare()
    {
        // EWOULDBLOCK: the runtime passes the error number on.
        const int HeldElsewhere = 11;
        Directory.CreateDirectory(Path.GetDirectoryName(s_Bare)!);
        while (true)
        {
            try
            {
                // On Linux the runtime locks the whole file for FileShare.None, and refuses at once while another holds it.
                return new FileStream($"{s_Bare}.lock", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException held) when (held.HResult == HeldElsewhere)
            {
                Thread.Sleep(TimeSpan.FromSeconds(1));
            }
        }
    }

    /// <summary>Whole, from the same source, and with no package half installed.</summary>
    private static bool IsSound(string bare, string mirror)
    {
        var sources = Path.Combine(bare, "etc", "apt", "sources.list");
        if (!File.Exists(sources) || !File.ReadAllText(sources).Contains($"deb {mirror} {Release} main")) return false;
        var audit = Execute(new("chroot", [bare, "dpkg", "--audit"]));
        return audit is (0, "");
    }

    /// <summary>In a mount namespace of its own, mounts /proc and /dev in the folder and runs chroot with the options given.</summary>
    private static ProcessStartInfo Inside(string folder, string[] options, string[] variablesAndCommand) => new(
        "unshare",
        [
            "--mount", "--propagation", "private", "--", "sh", "-c",
            """root="$1"; shift; mount -t proc proc "$root/proc" && mount --rbind /dev "$root/dev" && exec chroot "$@" """,
            "sh", folder, .. options, folder, "env", "-i", .. variablesAndCommand,
        ]);

    private static void RunIn(string folder, params string[] command) => Succeed(Inside(folder, [], [.. s_Path, .. command]));

    private static void OnHost(string program, params string[] arguments) => Succeed(new(program, arguments));

    private static void Succeed(ProcessStartInfo start)
    {
        var (code, output) = Execute(start);
        Assert.True(code == 0, $"{start.FileName} {string.Join(' ', start.ArgumentList)} failed with {code}:\n{output}");
    }

    private static (int Code, string Output) Execute(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        using var process = Process.Start(start)!;
        var (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        if (!process.WaitForExit(TimeSpan.FromMinutes(10))) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        return (process.ExitCode, (output.Result + errors.Result).Trim());
    }
}
