/*
 * Downloads definitions from a small HTTP server on the local machine and checks when the game
 * uses the download, its cached copy or the built-in tables. The constructor fills _replies with
 * one good answer per sheet and starts Serve, which answers from that dictionary and records each
 * address in _requests. A test changes a reply before calling Start, or before a restart, and then
 * looks at the room name: Café came from the server, Built in did not.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Nooklane.Foundation;

namespace Nooklane.Tests.Foundation;

public sealed class RemoteDefinitionsTests : IDisposable
{
    /// <summary>
    /// Markers that Serve acts upon instead of sending them as an ordinary answer.
    /// </summary>
    const string Silence = "silence", ServerError = "server error";

    readonly HttpListener _server = new();
    readonly ConcurrentQueue<string> _requests = [];
    readonly ConcurrentDictionary<string, string> _replies = [];
    readonly string _host;

    public RemoteDefinitionsTests()
    {
        // Port 0 lets the system pick a free port. It can be read only once the probe has started,
        // and the probe must be closed before the HttpListener takes the port over.
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            _host = $"http://{probe.LocalEndpoint}";
        }

        // Each sheet gets a row named after itself, which keeps the ids unique across all sheets.
        foreach (var sheet in Sheet.All) _replies[sheet.Name] = $$"""[{"Id":"{{sheet.Name}}"}]""";
        // Version 2 equals the default acceptedVersion of Start, so a test that doesn't pass a
        // lower one accepts the download.
        _replies["Variable"] = """[{"Id":"DefinitionsVersion","Int":2},{"Id":"Levels_PriceToXpFactor","Float":10}]""";
        _replies["Rooms"] = """[{"Id":"Room1","Name":"Café"}]""";
        _replies["Skins"] = """[{"Id":"Gift","Cost":"$Granny"}]""";

        _server.Prefixes.Add($"{_host}/");
        _server.Start();
        Task.Run(Serve);
    }

    public void Dispose() => _server.Close();

    [Fact]
    public void AGoodDownloadIsUsedAndStandsInForALaterBadOne()
    {
        using var game = Start();
        Assert.Equal(27, _requests.Distinct().Count());
        Assert.Contains("/mirla/DefinitionExport.php?action=get&sheet=Level%20Units_1.1.5", _requests);
        Assert.Equal("Café", game.Definitions.Rooms[0].Name);

        // A room id needs a number, so this download fails as a whole and the copy cached by the
        // first start is used.
        _replies["Rooms"] = """[{"Id":"RoomWithoutNumber"}]""";
        game.Restart();

        Assert.Equal("Café", game.Definitions.Rooms[0].Name);
        Assert.False(game.Definitions.Skins[0].IsPurchasable);
    }

    [Theory]
    [InlineData("\"Incorrect Password.\"", "[DefinitionsOnlineLoader] Wrong password, Songs_1.1.5")]
    [InlineData("[]", "[DefinitionsOnlineLoader] Wrong content (not json): [], Songs_1.1.5")]
    [InlineData("""[{"Level":"high"}]""", "Unreadable rows")]
    [InlineData("""[{"Id":"Gift"}]""", "Gift is used twice")]
    [InlineData(ServerError, "WebRequest.result: ProtocolError")]
    [InlineData(Silence, "Request timeout")]
    public void OneBadSheetFallsBackAndCachesNothing(string reply, string logged)
    {
        // One bad sheet is enough to reject the other good ones. The Gift reply is valid by itself
        // and fails because the Skins sheet already holds that id.
        _replies["Songs"] = reply;

        using var game = Start();

        Assert.Equal("Built in", game.Definitions.Rooms[0].Name);
        Assert.Contains(game.LogLines, line => line.Contains(logged));
        Assert.False(game.Host.Files.Exists("Definitions.dat"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("""{"Variables":[{"Id":""")]
    public void ANewerVersionIsRefusedAndACorruptCacheIsNoCache(string cache)
    {
        var host = new HeadlessHost();
        // The cache is encoded as the game expects, so it is the decoded content that is at fault.
        host.Files.WriteText("Definitions.dat", EncryptUtils.EncodeString(cache));

        using var game = Start(host, acceptedVersion: 1);

        // The server offers version 2 where 1 is accepted, so loading ends after one request.
        Assert.Single(_requests);
        Assert.Contains("DefinitionsOnlineLoader::LoadSheets -- Outdated game version", game.LogLines);
        Assert.Equal("Built in", game.Definitions.Rooms[0].Name);
    }

    TestGame Start(HeadlessHost? host = null, int acceptedVersion = 2)
    {
        var config = new ConfigSO { definitionsHost = _host, definitionsVersion = acceptedVersion };
        var setup = TestGame.SetupOf(() => MainScene.Core(config, new Definitions
        {
            IsDevelopment = false,
            LoadDefinitionsOnline = true,
            LoadDefinitionsOnlineForBuilds = true,
            BuiltIn = () => Tables.Playable(("Rooms", """[{"Id":"Room1","Name":"Built in"}]""")),
            RequiresEveryTable = false,
        }));
        return new TestGame(setup, host).Loaded();
    }

    async Task Serve()
    {
        while (_server.IsListening)
        {
            var exchange = await _server.GetContextAsync();
            _requests.Enqueue(exchange.Request.RawUrl!);
            // The sheet parameter carries a version suffix, so Level Units_1.1.5 finds the reply
            // for Level Units.
            var reply = _replies[exchange.Request.QueryString["sheet"]!.Split('_')[0]];
            // The response is left open without an answer, which makes the client run into its
            // timeout.
            if (reply == Silence) continue;

            exchange.Response.StatusCode = reply == ServerError ? 500 : 200;
            exchange.Response.Close(Encoding.UTF8.GetBytes(reply), willBlock: true);
        }
    }
}
