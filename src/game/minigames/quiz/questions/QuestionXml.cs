using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Kestrelo.Types;

/// <summary>Question lists as XML. This half reads them, and trusts nothing in them: they come from the web.</summary>
public static partial class QuestionXml
{
    public const int MaxSize = 1 << 20;

    const int MaxDepth = 32;
    const string ImageFolder = "Images/";

    static readonly XmlReaderSettings Guarded = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        MaxCharactersInDocument = MaxSize,
        IgnoreWhitespace = true,
    };

    /// <summary>Reads every "record" of a list, or nothing at all.</summary>
    /// <exception cref="XmlException">The list is malformed, or one of its values is.</exception>
    public static List<Question> Read(string xml)
    {
        RefuseDeepNesting(xml);
        using var reader = Open(xml);
        return [.. XDocument.Load(reader).Descendants().Where(element => element.Name.LocalName == "record").Select(ReadRecord)];
    }

    static XmlReader Open(string xml) => XmlReader.Create(new StringReader(xml), Guarded);

    // An element's text is gathered by recursion, which a deep enough document would overflow.
    static void RefuseDeepNesting(string xml)
    {
        using var reader = Open(xml);
        while (reader.Read())
        {
            if (reader.Depth > MaxDepth) throw new XmlException("The list is nested too deeply.");
        }
    }

    static Question ReadRecord(XElement record)
    {
        var question = new Question();
        foreach (var field in record.Elements())
        {
            switch (field.Name.LocalName)
            {
                case "Question": question.Text = field.Value; break;
                case "Image": SetImage(question, field.Value); break;
                case "Sound": SetSound(question, field.Value); break;
                case "Answers": question.Answers = [.. field.Nodes().Select(ReadAnswer)]; break;
                case "Followup": Fill(question.Followup, field); break;
                case "Bonus": question.Bonus = WholeNumber(field); break;
                case "Time": question.Time = WholeNumber(field); break;
            }
        }

        return question;
    }

    // Whatever else stands among the answers, even a comment, takes a slot and leaves it empty.
    static Answer ReadAnswer(XNode node)
    {
        var answer = new Answer();
        if (node is not XElement element || !element.Name.LocalName.Contains("Answer")) return answer;

        Fill(answer, element);
        answer.IsCorrect = bool.TryParse(element.Attribute("correct")?.Value ?? "false", out var isCorrect)
            ? isCorrect
            : throw new XmlException($"{element.Name} is neither correct nor incorrect.");
        return answer;
    }

    static void Fill(Cue cue, XElement element)
    {
        cue.Text = element.Value;
        if (element.Attribute("image") is { } image) SetImage(cue, image.Value);
        if (element.Attribute("sound") is { } sound) SetSound(cue, sound.Value);
    }

    static void SetImage(Cue cue, string value)
    {
        if (IsAddress(value)) cue.ImageURL = value;
        else if (Sprite.Exists(ImageFolder + value)) cue.Image = Sprite.Load(ImageFolder + value);
    }

    static void SetSound(Cue cue, string value)
    {
        if (IsAddress(value)) cue.SoundURL = value;
        else cue.Sound = Sound.Load(value);
    }

    static bool IsAddress(string value) => value.Contains("http");

    static int WholeNumber(XElement field) => int.TryParse(field.Value, CultureInfo.InvariantCulture, out var number)
        ? number
        : throw new XmlException($"{field.Name} is not a whole number.");
}
