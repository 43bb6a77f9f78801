using Corvane.Flood;

// Measures the server's program through floods of connections on loopback.
if (args is [_, "hold", var url, var count, var addresses])
{
    await FloodProcess.HoldAsync(new(url), int.Parse(count), int.Parse(addresses));
    return 0;
}

if (args is not [var program, var name, ..])
{
    Console.Error.WriteLine("Usage: Corvane.Flood <Corvane.Server.dll> p99|drip|memory|drift|keepalive [case settings]");
    return 2;
}

Console.WriteLine($"{name}, load: {File.ReadAllText("/proc/loadavg").Trim()}");
switch (name)
{
    case "p99":
        await SignInTimes.RunAsync(program, args.Length > 2 ? [.. args[2].Split(',').Select(int.Parse)] : [1024, 4096, 20_000]);
        break;
    case "drip":
        await DrippingBodies.RunAsync(program);
        break;
    case "memory":
        await UnfinishedBodies.RunAsync(program, args.Length > 2 ? int.Parse(args[2]) : 2000);
        break;
    case "drift":
        await OneAddressDrift.RunAsync(program);
        break;
    case "keepalive":
        await KeptConnections.RunAsync(program);
        break;
    default:
        Console.Error.WriteLine($"No case {name}.");
        return 2;
}

Console.WriteLine($"load after: {File.ReadAllText("/proc/loadavg").Trim()}");
return 0;
