/*
 * Checks how the quiz fetches question lists, pictures and sounds, against an HTTP server that
 * runs inside the test. Play publishes a list and returns the question that the game then shows:
 * Q1 if the game fell back on its own, the fetched text if the list arrived. Serve answers on a
 * background thread and looks up bodies in _files. Stall shuts the gate _mayReply to make the
 * server silent, and Reply opens it and waits until the requests are done.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Kestrelo.Types;

namespace Nooklane.Tests.Minigames.Quiz;

/// <summary>Lists, pictures and sounds from a real server, and lists from a file.</summary>
public sealed class FetchingTests : IDisposable
{
    const string Own = "Q1", Fetched = "<s>Fetched</s>", Malformed = "<record>";
    /// <summary>
    /// The brackets in the question are escaped, so the parsed text is the tagged one in Fetched.
    /// </summary>
    const string Good = """<record><Question>&lt;s>Fetched&lt;/s></Question><Time>60</Time></record>""";

    readonly HttpListener _server = new();
    readonly ConcurrentDictionary<string, byte[]> _files = [];
    readonly ManualResetEventSlim _mayReply = new(initialState: true);
    readonly string _host, _localFile = Path.GetTempFileName();
    readonly QuizTable _table = new(new { DontRepeatQuestions = false });
    readonly KesDynamicXML _loader = new() { RequestTimeout = 4, XmlLoadErrorCanvas = new("Error"), ErrorText = new() };

    public FetchingTests()
    {
        // Port 0 lets the system pick a free port, which can be read only once the probe has
        // started. The block ends before the server starts, because the port must be free again by
        // then.
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            _host = $"http://{probe.LocalEndpoint}";
        }

        _server.Prefixes.Add($"{_host}/");
        _server.Start();
        // The thread spends most of its life blocked, and as a background thread it does not keep
        // the process alive.
        new Thread(Serve) { IsBackground = true }.Start();
        _table.Game.Node.Attach(_loader);
    }

    public void Dispose()
    {
        // The gate opens first. It releases a reply that is still waiting, and Serve swallows the
        // exception from the closing server only while the gate is open.
        _mayReply.Set();
        _table.Dispose();
        _server.Close();
        File.Delete(_localFile);
    }

    [Fact]
    public void AServerThatCannotBeReachedIsAConnectionProblem()
    {
        _server.Close();
        Assert.Equal(Own, Play(Good));
        Assert.StartsWith("Internet connection problem", _loader.ErrorText!.Value);
    }

    [Theory]
    [InlineData(KesDynamicXML.AddressType.Online, "Question list can't be found (404)")]
    [InlineData(KesDynamicXML.AddressType.Local, "Question list can't be found")]
    public void ACopyStandsInForAMissingListAndOutlivesAMalformedOne(KesDynamicXML.AddressType source, string error)
    {
        Assert.Equal(Own, Play(null, source));
        Assert.True(_loader.XmlLoadErrorCanvas!.IsActive);
        // Two messages are joined here: the first is about the address itself, the second about
        // the copy, which does not exist yet.
        Assert.Equal($"{error}Question list can't be found", _loader.ErrorText!.Value);
        Assert.Equal(Own, Play(Malformed, source));

        Assert.Equal(Fetched, Play(Good, source));
        Assert.False(_loader.XmlLoadErrorCanvas.IsActive);
        // A malformed list brings back the game's own question and not the copy. The next line
        // shows that the copy from the good list was not overwritten.
        Assert.Equal(Own, Play(Malformed, source));
        Assert.Equal(Fetched, Play(null, source));

        // Copies belong to an address, so a new one that has no list finds none.
        _loader.XmlAddress += "-another";
        Assert.Equal(Own, Play());
    }

    [Fact]
    public void ASlowListMissesItsGameButIsKeptForWhenTheServerIsSilent()
    {
        Stall();
        Assert.Equal(Own, Play(Good));

        Reply();
        // The list arrives after the game has given up on it, so the game under way keeps its
        // question. Only the next one, with the server silent again, uses the copy.
        Assert.Equal(Own, _table.Game.Questions.Single().Text);

        _mayReply.Reset();
        Assert.Equal(Fetched, Play());
        Assert.Contains("Request timeout", _table.Stage.LogLines);
    }

    [Fact]
    public void AGameWithNothingElseToAskWaitsForASlowList()
    {
        Stall();
        _files["/list"] = Encoding.UTF8.GetBytes(Good);
        (_loader.XmlAddress, _table.Game.DynamicXML) = ($"{_host}/list", _loader);
        // The game has no questions of its own here. It shows a notice in the meantime and must
        // still accept the list when it comes.
        _table.Game.StartGame();
        _table.Stage.Run(3);
        Assert.Equal(Loc.Get("Quiz.NoQuestions"), _table.Card);

        Reply();
        Assert.Equal(Fetched, _table.Card);
    }

    [Fact]
    public void TheClockWaitsForAPictureAndASoundGivenOnlyByAddress()
    {
        Stall();
        _table.Start(Illustrated($"{_host}/picture", $"{_host}/sound"));
        _table.Stage.Run(20);
        // Twenty seconds pass, twice the time for a question, and the clock has not moved because
        // the media are still on their way.
        Assert.Equal(10, _table.Game.TimeLeft);

        Reply();
        Assert.Equal(new Vector2(4, 3), _table.Game.QuestionObject.Image!.Sprite?.Size);
        Assert.True(_table.Game.SoundSource!.IsPlaying);
        Assert.True(_table.Game.TimeLeft < 10);
    }

    [Fact]
    public void MediaThatComeTooLateAreDropped()
    {
        Stall();
        _table.Start(Illustrated($"{_host}/picture", $"{_host}/sound"));
        // The answer moves the game on to Q2 before the server replies, so the picture and sound
        // of Q1 must not turn up there.
        _table.Answer(0);
        Reply();

        AssertPlainQuestion("Q2");
    }

    /// <summary>
    /// The first address gives a 404 and the second a list, which is neither picture nor sound. The
    /// third names a file but contains "http", so a search for that word alone would let it
    /// through.
    /// </summary>
    [Theory]
    [InlineData("{0}/missing")]
    [InlineData("{0}/list")]
    [InlineData("file://{1}?http")]
    public void MediaThatFailOrAreNotOnTheWebAreSkipped(string pattern)
    {
        var address = string.Format(pattern, _host, _localFile);
        var questions = Illustrated(address, address);
        _files["/list"] = Encoding.UTF8.GetBytes(Good);
        // The file holds a real picture, so only its address can be the reason for skipping it.
        // Illustrated must run first, since it fills that entry.
        File.WriteAllBytes(_localFile, _files["/picture"]);
        _table.Start(questions);
        _table.WaitForRequests();

        AssertPlainQuestion("Q1");
    }

    void AssertPlainQuestion(string text)
    {
        var card = _table.Game.QuestionObject;
        Assert.Equal((text, null, false), (_table.Card, card.Image!.Sprite, card.ButtonPlaySound!.Node.IsActive));
        // Dropped media must not hold the clock, which has to be running again.
        Assert.True(_table.Game.TimeLeft < 10);
    }

    List<Question> Illustrated(string picture, string sound)
    {
        using var texture = new Texture(4, 3);
        _files["/picture"] = texture.EncodePng();
        _files["/sound"] = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "sounds", "Victory.mp3"));

        var questions = QuizTable.Worth(100, 100);
        (questions[0].ImageURL, questions[0].SoundURL) = (picture, sound);
        return questions;
    }

    /// <summary>Publishes a list, or withdraws it, and tells the first question of a game that asks for it.</summary>
    string Play(string? list, KesDynamicXML.AddressType source = KesDynamicXML.AddressType.Online)
    {
        (_loader.Source, _loader.XmlAddress) = (source, source == KesDynamicXML.AddressType.Local ? _localFile : $"{_host}/list");
        _files.Clear();
        File.Delete(_localFile);
        // The same bytes go to the server and to the local file, so both kinds of source can share
        // a test. With null neither exists, as both were cleared just before.
        if (list is not null) File.WriteAllBytes(_localFile, _files["/list"] = Encoding.UTF8.GetBytes(list));
        return Play();
    }

    string Play()
    {
        // The order matters: the game is reset, given the loader, and only then started with one
        // question of its own to fall back on.
        _table.Game.StartUp();
        _table.Game.DynamicXML = _loader;
        _table.Start(QuizTable.Worth(100));
        return _table.Card;
    }

    void Stall()
    {
        _mayReply.Reset();
        _table.Hurry();
    }

    void Reply()
    {
        // Waiting before the gate is open would mean waiting for replies that cannot be sent.
        _mayReply.Set();
        _table.WaitForRequests();
    }

    void Serve()
    {
        try
        {
            while (true)
            {
                var exchange = _server.GetContext();
                // The request is accepted before the gate is checked, so a stalled client has a
                // connection that says nothing. The body is looked up afterwards and is thus the
                // one published at the time of the reply.
                _mayReply.Wait();
                var body = _files.GetValueOrDefault(exchange.Request.Url!.AbsolutePath);
                exchange.Response.StatusCode = body is null ? 404 : 200;
                exchange.Response.Close(body ?? [], willBlock: true);
            }
        }
        catch (Exception) when (_mayReply.IsSet)
        {
            // The test is over, and has closed the server or left a request behind.
        }
    }
}
