using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.HttpOverrides;
using IPNetwork = System.Net.IPNetwork;

namespace Corvane.Server;

/// <summary>Whom the server believes when a request names its client in X-Forwarded-For.</summary>
internal static class ProxyOptions
{
    /// <param name="proxies">The Proxy setting: addresses and networks, separated by commas.</param>
    /// <exception cref="ArgumentException">An entry is neither an address nor a network.</exception>
    public static ForwardedHeadersOptions Read(string proxies)
    {
        // Without this the loopback range is trusted from the start, and any local process could name whom it likes.
        var options = new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor };
        options.KnownProxies.Clear();
        options.KnownIPNetworks.Clear();
        var entries = proxies.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

        // A chain of proxies, such as a CDN in front of a local one, adds a hop each. The hops are unwrapped from the right
        // while they come from a named proxy, and never more of them than the setting names, so that whatever the client
        // wrote to the left of its own address is not believed.
        options.ForwardLimit = Math.Max(entries.Length, 1);
        foreach (var entry in entries)
        {
            if (IPNetwork.TryParse(entry, out var network)) options.KnownIPNetworks.Add(network);
            else if (IPAddress.TryParse(entry, out var address)) options.KnownProxies.Add(address);
            else throw new ArgumentException($"The server's Proxy setting names '{entry}', which is neither an address nor a network.");
        }

        return options;
    }
}
