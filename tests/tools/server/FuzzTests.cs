using System.Text.RegularExpressions;
using Halvrin.Tavrune.Wire.Schema;

namespace Halvrin.Tavrune.Server.Tests;

/// <summary>Every request, with values of any kinds in any places: each is answered, and the connection goes on.</summary>
public sealed partial class FuzzTests
{
    const int Sends = 12;

    /// <summary>What may answer each request that a logged-in player sends.</summary>
    static readonly Dictionary<string, string[]> Answers = new()
    {
        ["net_login.requestHeartbeat"] = ["net_login.responseHeartbeat"],
        ["net_remoteLogic.requestBattleOrder"] = ["net_remoteLogic.responseBattleUnknown"],
        ["net_remoteLogic.requestBattleCommands"] = ["net_remoteLogic.responseBattleUnknown"],
        ["net_remoteLogic.requestStartMaze"] = ["net_remoteLogic.responseStartMaze", "net_remoteLogic.responseMazeUnknown"],
        ["net_remoteLogic.requestMazeOrder"] = ["net_remoteLogic.responseMazeUnknown"],
        ["net_remoteLogic.requestCheckMaze"] = ["net_remoteLogic.responseCheckMaze"],
        ["net_home.requestHome"] = ["net_home.responseHome", "net_home.responseRefused"],
        ["net_home.requestSaveRoom"] = ["net_home.responseRoom", "net_home.responseRefused"],
        ["net_home.requestSow"] = ["net_home.responseLand", "net_home.responseRefused"],
        ["net_home.requestTend"] = ["net_home.responseLand", "net_home.responseRefused"],
        ["net_home.requestLevelUp"] = ["net_home.responseBuilding", "net_home.responseRefused"],
    };

    static readonly string[] Kinds = ["int", "long", "string", "bool", "double", "list<int>", "Decorate", "list<Decorate>", "map"];

    [Theory]
    [InlineData(1), InlineData(2), InlineData(3)]
    public async Task Every_request_with_values_of_random_kinds_is_answered(int seed)
    {
        await using var peer = await Peer.StartAsync();
        using var player = await peer.LogInAsync("Ada");
        var random = new Random(seed);
        var schema = Peer.SchemaText;
        var requests = Request().Matches(schema).Where(match => Answers.ContainsKey(match.Groups["method"].Value)).ToList();
        Assert.Equal(Answers.Count, requests.Count);

        foreach (var request in requests)
        {
            var method = request.Groups["method"].Value;
            for (var send = 0; send < Sends; send++)
            {
                var kinds = request.Groups["parameters"].Value.Split(',', StringSplitOptions.RemoveEmptyEntries)
                    .Select(_ => Kinds[random.Next(Kinds.Length)]).ToArray();
                var line = $"{request.Groups["id"].Value} {method}({string.Join(", ", kinds.Select((kind, i) => $"{kind} p{i}"))})";
                player.SendAs(SchemaFile.Parse(schema.Replace(request.Value, line)), method, [.. kinds.Select(kind => ValueOf(kind, random))]);
                var (answer, _) = await player.ReceiveAnyAsync(Answers[method]);
                Assert.Contains(answer, Answers[method]);
            }
        }

        // Refused, every one that did not fit; none failed half way.
        Assert.DoesNotContain(peer.Errors, error => error.Contains("failed in the server"));
    }

    static object? ValueOf(string kind, Random random) => kind switch
    {
        "int" => random.Next(-3, 120),
        "long" => random.NextInt64(),
        "string" => random.Next(3) == 0 ? "" : $"x{random.Next(1000)}",
        "bool" => random.Next(2) == 1,
        "double" => random.NextDouble() * 100,
        "list<int>" => new List<object?> { random.Next(), random.Next(5) },
        "Decorate" => Decorate(random),
        "list<Decorate>" => new List<object?> { Decorate(random), Decorate(random) },
        _ => new Record { [random.Next(5)] = "y" },
    };

    static Record Decorate(Random random) => new() { ["cid"] = 1020 + random.Next(3), ["x"] = random.Next(-2, 40), ["y"] = random.Next(-2, 10) };

    [GeneratedRegex(@"^(?<id>\d+) (?<method>[\w.]+)\((?<parameters>[^)]*)\)", RegexOptions.Multiline)]
    private static partial Regex Request();
}
