/*
 * Checks the services around the game: files, links, preferences, texts in several languages and
 * web requests. Most tests call the static services directly and read the effect from the Stage,
 * through its host's files, opened links or log lines. The web test runs a small local server on
 * another task while the stage steps frames until the reply is there.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Nooklane.Tests.Engine;

public sealed class ServicesTests : IDisposable
{
    readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData("../Nooklane.Engine.dll")]
    [InlineData("art/../../Nooklane.Engine.dll")]
    [InlineData(@"..\Nooklane.Engine.dll")]
    [InlineData("/etc/passwd")]
    public void APathThatLeavesItsFolderIsRefused(string path)
    {
        Assert.False(Assets.Exists(path));
        Assert.Null(Assets.ReadText(path));
        Assert.Throws<IOException>(() => Platform.Files.Read(path));
    }

    [Fact]
    public void OnlyWebAddressesAreOpened()
    {
        // Only the last of these may reach the host: the others are missing, have no scheme, or
        // have one that is not for the web.
        string?[] addresses = [null, "example.com", "/bin/sh", "file:///bin/sh", "javascript:alert(1)", "https://example.com/a"];
        foreach (var address in addresses) Platform.OpenUrl(address);
        Assert.Equal([new Uri("https://example.com/a")], _stage.Host.OpenedUrls);
    }

    [Fact]
    public void PreferencesSurviveACrashAndStartAfreshFromABrokenFile()
    {
        Prefs.Set("Volume", 7);
        // The change gets one frame before the crash, so this asks for saving as the game runs and
        // not at a quit.
        _stage.Step();
        _stage.Reboot(crash: true);
        Assert.Equal(7, Prefs.GetInt("Volume"));

        // The broken text is written between the two runs. Getting 3 and not 7 then shows that
        // nothing of the old values was carried over.
        _stage.Reboot(meanwhile: () => _stage.Host.Files.WriteText("Preferences.json", "{\"Vol"));
        Assert.Equal(3, Prefs.GetInt("Volume", fallback: 3));
        Assert.Single(_stage.LogLines);

        // The broken file is kept beside the new one, which a change then writes.
        Prefs.Set("Volume", 5);
        _stage.Step();
        Assert.Equal("{\"Vol", _stage.Host.Files.ReadText("Preferences.json.unreadable-1"));
        Assert.Contains("\"5\"", _stage.Host.Files.ReadText("Preferences.json"));
    }

    [Fact]
    public void AnUnknownTermComesBackUnchangedAndIsAFaultWhenItLooksLikeOneOfOurs()
    {
        _stage.AllowsFaults = true;
        Assert.Equal(("Hello there", "No.SuchTerm"), (Loc.Get("Hello there"), Loc.Get("No.SuchTerm")));
        // Both terms are unknown, but only the one with a dot and no spaces is logged.
        Assert.Contains("No.SuchTerm", Assert.Single(_stage.LogLines));
    }

    [Fact]
    public void ALanguageThatCannotBeReadIsStoodInForByOneThatCan()
    {
        _stage.AllowsFaults = true;
        Loc.Language = "xx";
        // The term is taken from the first language itself, so the text expected for "xx" is known
        // without being written down here.
        var (term, text) = Loc.Terms(Loc.FirstLanguage).First();

        Assert.Equal((false, text), (Loc.IsReadable("xx"), Loc.Get(term)));
        Assert.Equal(Loc.FirstLanguage, Loc.Languages[0]);
    }

    [Theory]
    [InlineData("200 OK\r\nContent-Length: 5\r\n\r\nhello", 60, HttpOutcome.Success, "hello")]
    [InlineData("404 Not Found\r\nContent-Length: 0\r\n\r\n", 60, HttpOutcome.ProtocolError, "")]
    [InlineData("200 OK\r\n\r\nmore than eight bytes", 60, HttpOutcome.DataProcessingError, "")]
    [InlineData("200 OK\r\nContent-Length: 5\r\n\r\nhe", 0.2f, HttpOutcome.ConnectionError, "")]
    public void ARequestAnswersWhateverTheServerDoes(string response, float timeout, HttpOutcome outcome, string text)
    {
        // Port 0 lets the system pick a free one, so the address can only be read after Start.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        Task.Run(() => Serve(server, response));
        HttpReply? reply = null;
        Fetch().Forget();
        _stage.RunUntil(() => reply is not null);

        Assert.Equal((outcome, text), (reply!.Outcome, reply.Text));

        // With a limit of 8 bytes "hello" fits, while the third answer has 21 and gives no length
        // beforehand, so it is found too long only as it is read. The fourth promises 5 bytes and
        // sends 2, and ends by its timeout of 0.2 seconds.
        async Task Fetch() => reply = await Http.Get($"http://{server.LocalEndpoint}/", timeout, maxBytes: 8);
    }

    // Answers once, and leaves the hanging up to the client.
    static async Task Serve(TcpListener server, string response)
    {
        using var client = await server.AcceptSocketAsync();
        var request = new byte[4096];
        await client.ReceiveAsync(request);
        await client.SendAsync(Encoding.ASCII.GetBytes("HTTP/1.0 " + response));
        // This waits until the client hangs up. Returning at once would close the connection, and
        // the answer that stops halfway would end by that and not by the timeout.
        await client.ReceiveAsync(request);
    }
}
