/*
 * Plays two profiles in turn against a server started as a separate process and checks that each
 * sees both rows and knows its own. A profile is a data folder: SignInAs reboots the game into the
 * folder of that name. Both scores are uploaded first, and then each player signs in again to
 * fetch the finished board.
 */
using System.Diagnostics;
using Corvane.Server;

namespace Corvane.Tests;

/// <summary>Two profiles and the server's own program, in a process of its own.</summary>
public sealed class SharedServerTests : ProfileTest
{
    private readonly DirectoryInfo m_Folder = Directory.CreateTempSubdirectory("corvane-shared");
    /// <summary>
    /// Loopback requests must not be sent to a proxy set up on the machine.
    /// </summary>
    private readonly SocketsHttpHandler m_Network = new() { UseProxy = false };
    private readonly string m_Key = ServerOptions.NewSigningKey();
    private readonly Process m_Server;

    public SharedServerTests()
    {
        // Port 0 lets the system pick a free one. The signing key goes in through the environment,
        // and Connect gives the client the same key.
        var start = new ProcessStartInfo("dotnet", [typeof(GameServer).Assembly.Location, "--ListenUrl", "http://127.0.0.1:0"])
        {
            RedirectStandardOutput = true,
            Environment = { ["CORVANE_DataDir"] = Path.Combine(m_Folder.FullName, "server"), ["CORVANE_SigningKey"] = m_Key },
        };
        m_Server = Process.Start(start)!;
    }

    public override void Dispose()
    {
        base.Dispose();
        m_Network.Dispose();
        // The server has to be gone before the folder is deleted, because its data lies inside.
        m_Server.Kill();
        m_Server.WaitForExit();
        m_Server.Dispose();
        m_Folder.Delete(recursive: true);
    }

    [Fact]
    public void TwoProfilesSeeEachOthersRows()
    {
        // The first line printed ends with the address actually bound. Reading it also waits until
        // the server is up.
        var url = m_Server.StandardOutput.ReadLine()!.Split(' ')[^1];
        // The server runs on real time, and a device clock too far from it would be refused.
        Host.Clock.SetDeviceTime(DateTimeOffset.UtcNow);
        Connect(m_Network, url, m_Key);
        RankData[] rows = [Play("Ada", round: 3) with { Rank = 2 }, Play("Bob", round: 5) with { Rank = 1 }];

        foreach (var own in rows)
        {
            SignInAs(own.Name);
            Assert.Equal(rows.OrderBy(row => row.Rank), Avatar.RanksInfo!.ranks);
            Assert.Equal(own, Avatar.RanksInfo.self);
            Assert.Equal([own], Avatar.RanksInfo.ranks.Where(row => Avatar.IsSelfData(row.Id)));
        }
    }

    private void SignInAs(string name)
    {
        Reboot(host => host with { DataDir = Path.Combine(m_Folder.FullName, name) });
        Settle();
    }

    private RankData Play(string name, int round)
    {
        SignInAs(name);
        Player.Nickname = name;
        Player.SetBestTime(1, 100);
        Player.SetBestRound(1, round);
        Avatar.UploadUserData(1, 100, round);
        Settle();
        return new(Player.Id, Name: name, Area: "UN", Time: 100, Difficulty: 1, Round: round);
    }
}
