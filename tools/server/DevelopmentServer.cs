/*
 * Runs the HTTP updates and the TCP game in one Kestrel host. StartAsync is the only way to get a
 * server: the constructor wires up the services and endpoints, and starting the application binds
 * the ports. The addresses can be read only after that, and DisposeAsync ends both the game and
 * the host.
 */
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Halvrin.Tavrune.Server;

/// <summary>The peer that the client needs, on the loopback address only: updates over HTTP, and the game over TCP.</summary>
public sealed class DevelopmentServer : IAsyncDisposable
{
    const string SchemaAsset = "Assets/13_Lua/Halvrin/Net/Messages.schema";

    readonly WebApplication application;
    /// <summary>
    /// Set by the Kestrel configuration callback, not by the constructor. Once bound, the options
    /// hold the actual port, which matters when port 0 was asked for.
    /// </summary>
    ListenOptions http = null!;
    ListenOptions tcp = null!;

    DevelopmentServer(ServerOptions options)
    {
        Game = new GameServer(SchemaFile.Parse(File.ReadAllText(Path.Combine(options.ContentFolder, SchemaAsset))), options);
        Updates = new UpdateService(options.PackageFolder, this);

        // The empty builder brings neither a server nor routing, so both are added by hand.
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.Services.AddRoutingCore();
        // The host uses the last lifetime registered, so this one displaces its console lifetime.
        builder.Services.AddSingleton<IHostLifetime, OwnersLifetime>();
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(IPAddress.Loopback, options.HttpPort, listener => http = listener);
            kestrel.Listen(IPAddress.Loopback, options.GamePort, listener => (tcp = listener).Run(Game.ServeAsync));
        });
        application = builder.Build();
        Updates.MapTo(application);
    }

    public GameServer Game { get; }

    public UpdateService Updates { get; }

    public IPEndPoint HttpAddress => http.IPEndPoint!;

    public IPEndPoint GameAddress => tcp.IPEndPoint!;

    /// <exception cref="IOException">A port is in use.</exception>
    public static async Task<DevelopmentServer> StartAsync(ServerOptions options)
    {
        // Stays outside the try, so that a missing schema file is not reported as a port in use.
        var server = new DevelopmentServer(options);
        try
        {
            await server.application.StartAsync();
            return server;
        }
        catch (Exception failure) when (failure is IOException or SocketException)
        {
            // The caller never receives this server, so it must be disposed here. The new
            // exception is an IOException in both cases, which lets callers catch a single type.
            await server.DisposeAsync();
            throw new IOException(
                $"port {options.HttpPort} or {options.GamePort} is in use. Is Tavrune running already? ({failure.Message})", failure);
        }
    }

    /// <summary>Cuts every connection at once; nothing here is worth waiting for.</summary>
    public async ValueTask DisposeAsync()
    {
        Game.Dispose();
        // The token is cancelled already, so the host does not wait for open requests to finish.
        await application.StopAsync(new CancellationToken(canceled: true));
        await application.DisposeAsync();
    }

    /// <summary>Leaves the process's signals to whoever owns the server.</summary>
    sealed class OwnersLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
