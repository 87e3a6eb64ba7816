/*
 * Serves the start-up requests over HTTP from one package folder. MapTo registers four routes: two
 * answer with small JSON objects built on the spot, and the other two depend on version.json in
 * the platform's folder. That list is read again on each request that needs it, so a changed
 * package shows without a restart. The version answer and the resource paths take their numbers
 * from the same list, so they must keep agreeing.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Halvrin.Tavrune.Server.Http;

/// <summary>Answers what the client asks at start-up: its addresses, its review status, the latest version, and the resources.</summary>
public sealed class UpdateService(string packageFolder, DevelopmentServer server)
{
    const string Platform = "Android";

    /// <summary>Whether an application that is too old may go on all the same.</summary>
    public bool AllowsOutdated { get; set; }

    /// <summary>Stands in for the version file, to rehearse maintenance or a new application.</summary>
    public string? VersionFileOverride { get; set; }

    /// <summary>
    /// The trailing separator lets names be appended directly, and keeps a sibling such as
    /// "Android2" from passing SendResource's prefix check.
    /// </summary>
    string ResourceFolder => Path.GetFullPath(Path.Combine(packageFolder, Platform)) + Path.DirectorySeparatorChar;

    string ListPath => ResourceFolder + "version.json";

    internal void MapTo(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/realbuild.json", context => Json(context, Addresses()));
        // The flag goes out as text, "True" or "False", not as a JSON boolean.
        routes.MapGet("/api/clientInfo/", context => Json(context, new { submitMode = "0", skipBigCheckUpdate = $"{AllowsOutdated}" }));
        routes.MapGet($"/version/{Platform}.txt", SendVersionFile);
        routes.MapGet($"/update/{{version}}/{Platform}/{{**name}}", SendResource);
    }

    /// <summary>
    /// Property names are written exactly as declared, so renaming a member of an anonymous object
    /// changes the message.
    /// </summary>
    static Task Json(HttpContext context, object value) => context.Response.WriteAsync(JsonSerializer.Serialize(value));

    object Addresses() => new
    {
        LoginUrl = server.HttpAddress.ToString(),
        CheckVersionUrl = $"http://{server.HttpAddress}/version/{{0}}.txt",
        GameUpdateUrl = $"http://{server.HttpAddress}/update",
        MediaUrl = server.GameAddress.ToString(),
    };

    (string Game, int Resources) Versions()
    {
        var list = JsonNode.Parse(File.ReadAllBytes(ListPath))!;
        return ((string)list["ApplicableGameVersion"]!, (int)list["InternalResourceVersion"]!);
    }

    Task SendVersionFile(HttpContext context)
    {
        if (VersionFileOverride is { } text)
            return context.Response.WriteAsync(text);
        var (game, resources) = Versions();
        return Json(context, new
        {
            LatestGameVersion = game,
            InternalResourceVersion = resources,
            VersionListLength = new FileInfo(ListPath).Length,
        });
    }

    Task SendResource(HttpContext context)
    {
        var (game, resources) = Versions();
        var file = new FileInfo(ResourceFolder + context.GetRouteValue("name"));
        // Game version 1.2.3 with resources 45 is served only under "1_2_3_45"; another version
        // gets a 404.
        var isCurrent = $"{game.Replace('.', '_')}_{resources}".Equals(context.GetRouteValue("version"));
        // FullName has any ".." resolved, so the prefix test sees the real path.
        if (isCurrent && file.FullName.StartsWith(ResourceFolder, StringComparison.Ordinal) && file.Exists)
        {
            context.Response.ContentLength = file.Length;
            return context.Response.SendFileAsync(file.FullName);
        }
        context.Response.StatusCode = StatusCodes.Status404NotFound;
        return Task.CompletedTask;
    }
}
