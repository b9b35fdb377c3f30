/*
 * Turns questions into XML that Read can take back, appending indented lines to one StringBuilder
 * through local functions. The element and attribute names must match those that ReadRecord,
 * ReadAnswer and Fill look for. Read makes a slot of each node inside Answers, so nothing but
 * answers may be written there.
 */
using System.Text;

namespace Kestrelo.Types;

public static partial class QuestionXml
{
    /// <param name="allAddresses">Off, every picture and sound but a question's picture is written only as an asset.</param>
    public static string Write(IEnumerable<Question> questions, bool allAddresses = true)
    {
        var xml = new StringBuilder();
        Line(0, """<?xml version="1.0" encoding="UTF-8"?>""");
        Line(0, """<data-set xmlns:xsi="http://www.w3.org/2001/XMLSchema-instance">""");

        foreach (var question in questions)
        {
            Line(1, "<record>");
            Element(2, "Question", question.Text);
            // The question's picture keeps its address even with allAddresses off. With neither
            // address nor asset the element is left out.
            if (ImageOf(question, asAddress: true) is { } image) Element(2, "Image", image);
            if (SoundOf(question, allAddresses) is { } sound) Element(2, "Sound", sound);

            Line(2, "<Answers>");
            foreach (var (index, answer) in question.Answers.Index())
            {
                var verdict = Attribute("correct", answer.IsCorrect ? "true" : "false");
                Element(3, $"Answer{index + 1}", answer.Text, Media(answer) + verdict);
            }

            Line(2, "</Answers>");
            Element(2, "Followup", question.Followup.Text, Media(question.Followup));
            Element(2, "Bonus", question.Bonus.Written());
            Element(2, "Time", question.Time.Written());
            Line(1, "</record>");
        }

        Line(0, "</data-set>");
        return xml.ToString();

        void Line(int depth, string text) => xml.Append(' ', 2 * depth).Append(text).Append('\n');

        void Element(int depth, string name, string text, string attributes = "") =>
            Line(depth, $"<{name}{attributes}>{Escape(text)}</{name}>");

        string Media(Cue cue) => Attribute("image", ImageOf(cue, allAddresses)) + Attribute("sound", SoundOf(cue, allAddresses));
    }

    /// <summary>
    /// The folder is cut from an asset's name because SetImage puts it back: "Images/cup" is
    /// written as "cup".
    /// </summary>
    static string? ImageOf(Cue cue, bool asAddress) =>
        asAddress && cue.ImageURL != "" ? cue.ImageURL : cue.Image?.Name.Replace(ImageFolder, "");

    static string? SoundOf(Cue cue, bool asAddress) => asAddress && cue.SoundURL != "" ? cue.SoundURL : cue.Sound?.Name;

    static string Attribute(string name, string? value) => value is null ? "" : $" {name}=\"{Escape(value)}\"";

    /// <summary>
    /// The ampersand must go first: replaced last, it would escape the other entities again, and
    /// "&lt;" would end as "&amp;amp;lt;".
    /// </summary>
    static string Escape(string text) =>
        text.Replace("&", "&amp;").Replace("<", "&lt;").Replace(">", "&gt;").Replace("\"", "&quot;");
}
