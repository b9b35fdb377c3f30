using System.IO.Hashing;
using System.Text;
using System.Xml;

namespace Kestrelo.Types;

/// <summary>
/// The address of a question list. Beside a game controller it fetches the list, and keeps a copy for when the address fails.
/// </summary>
public sealed class KesDynamicXML : Component
{
    const string NotFound = "Quiz.List.NotFound";

    public enum AddressType
    {
        Online = 0,
        Local = 1,
    }

    public AddressType Source { get; set; }
    public string XmlAddress { get; set; } = "";

    /// <summary>The seconds that a game waits for the list before it starts with the questions it has.</summary>
    public float XmlLoadTimeout { get; init; } = 1;

    /// <summary>The seconds after which a request has failed.</summary>
    public float RequestTimeout { get; init; } = 8;

    public Node? XmlLoadErrorCanvas { get; init; }
    public Text? ErrorText { get; init; }

    /// <summary>Fetches the list for a game, in place of any fetch under way.</summary>
    public void GetXMLFromAddress(KesGameController game)
    {
        StopRoutines();
        if (XmlAddress == "") return;
        StartRoutine(Fetch(Source == AddressType.Local ? $"file:///{XmlAddress.TrimStart('/')}" : XmlAddress, game));
    }

    static string CacheOf(string address) => $"Quiz/{XxHash128.HashToUInt128(Encoding.UTF8.GetBytes(address)):x32}.xml";

    IEnumerable<Wait> Fetch(string address, KesGameController game)
    {
        var request = Http.Get(address, RequestTimeout, QuestionXml.MaxSize);
        yield return Wait.Until(() => request.IsCompleted);

        var (reply, cache) = (request.Result, CacheOf(address));
        if (!reply.IsSuccess) ShowError(reply.Error, TermFor(reply));
        if ((reply.IsSuccess ? reply.Text : ReadCopy(cache)) is not { } xml || Parse(xml) is not { } questions) yield break;

        if (reply.IsSuccess) WriteCopy(cache, questions);
        Node.Get<Category>()?.Questions = questions;
        game.OfferQuestions(questions);
        XmlLoadErrorCanvas?.IsActive = false;
    }

    List<Question>? Parse(string xml)
    {
        try
        {
            return QuestionXml.Read(xml);
        }
        catch (XmlException exception)
        {
            Log.Error($"KesDynamicXML::GetXMLFromAddress -- Cannot read {XmlAddress}: {exception.Message}");
            return null;
        }
    }

    string? ReadCopy(string file)
    {
        try
        {
            return Platform.Files.ReadText(file);
        }
        catch (Exception exception) when (DataFiles.IsFailure(exception))
        {
            ShowError($"Failed to read {file}", NotFound);
            return null;
        }
    }

    static void WriteCopy(string file, List<Question> questions)
    {
        try
        {
            Platform.Files.WriteText(file + ".new", QuestionXml.Write(questions));
            Platform.Files.Move(file + ".new", file);
        }
        catch (Exception exception) when (DataFiles.IsFailure(exception))
        {
            Log.Error($"KesDynamicXML::GetXMLFromAddress -- Cannot write {file}: {exception.Message}");
        }
    }

    /// <summary>What the player is told of a failed request; none where its own error is all there is to say.</summary>
    string? TermFor(HttpReply reply) => reply.Outcome switch
    {
        HttpOutcome.ConnectionError => Source == AddressType.Local ? NotFound : "Quiz.List.NoConnection",
        HttpOutcome.ProtocolError when reply.Error.Contains("404") => "Quiz.List.NotFound404",
        _ => null,
    };

    void ShowError(string error, string? term)
    {
        Log.Error(error);
        XmlLoadErrorCanvas?.IsActive = true;
        ErrorText?.AllowsMarkup = false;
        ErrorText?.Value += term is null ? error : Loc.Get(term);
    }
}
