/*
 * Checks that quiz questions survive being read from XML, written back and, for sums, made up by
 * the program. The first test goes through a whole quiz table, the second through a bare category
 * on a stage, and the third calls the reader alone, since refusing a flawed text needs no game.
 * The last reads no XML and looks at the questions a math category makes once it is added to the
 * world.
 */
using System.Xml;
using Kestrelo;
using Kestrelo.Types;

namespace Nooklane.Tests.Minigames.Quiz;

public sealed class QuestionListTests
{
    [Fact]
    public void AListIsWrittenAsItWasRead()
    {
        // The blank line before the closing quotes gives the text a final newline, and the
        // comparison below is exact, so indentation, entities and attribute order must all come
        // back as they were.
        const string List = """
            <?xml version="1.0" encoding="UTF-8"?>
            <data-set xmlns:xsi="http://www.w3.org/2001/XMLSchema-instance">
              <record>
                <Question>Salt &amp; &quot;pepper&quot;?</Question>
                <Image>acorn</Image>
                <Sound>http://example.org/a.mp3?x=1&amp;y=2</Sound>
                <Answers>
                  <Answer1 sound="Correct" correct="true">Yes</Answer1>
                  <Answer2 image="https://example.org/no.png" correct="false">&lt;No&gt;</Answer2>
                </Answers>
                <Followup image="whisk">Quite.</Followup>
                <Bonus>100</Bonus>
                <Time>5</Time>
              </record>
            </data-set>

            """;
        using var table = new QuizTable();
        table.Game.LoadXml(List, append: false);

        Assert.Equal("Salt & \"pepper\"?", table.Game.Questions.Single().Text);
        Assert.Equal(List, table.Game.SaveXml());
    }

    [Fact]
    public void AnswersTakeTheirSlotsInOrderAndAssetsStayInTheirFolders()
    {
        using var stage = new Stage();
        var category = new Category { Questions = QuizTable.Worth(100) };
        // The category already holds one question and append is true, so the record read here
        // lands at index 1.
        category.LoadXml("""
            <a><b><record>
              <Image>../Icons/coin</Image><Sound>../songs/SongMarmalade</Sound><Followup image="missing" sound="missing"/>
              <Answers><Answer3 correct="TRUE">c</Answer3><!-- none --><Answer1>a</Answer1></Answers>
            </record></b></a>
            """, append: true);

        var question = category.Questions[1];
        // Place decides the slot, not the element's name: Answer3 comes first and takes slot 0,
        // the comment leaves an empty slot 1, and Answer1 takes slot 2. TRUE in capitals still
        // counts as true.
        Assert.Equal([("c", true), ("", false), ("a", false)],
            question.Answers.Select(answer => (answer.Text, answer.IsCorrect)));
        Assert.True(question.IsEmpty && question.Followup.IsEmpty);
    }

    [Fact]
    public void OneFlawSpoilsTheWholeList()
    {
        // The last entry is well formed, so it is not its syntax that gets it refused. The one
        // before it exceeds the limit only by its tags.
        string[] flawed =
        [
            "",
            "<record>",
            "<record><Bonus>1.5</Bonus></record>",
            """<record><Answers><Answer1 correct="yes"/></Answers></record>""",
            """<!DOCTYPE record [<!ENTITY secret SYSTEM "Save.dat">]><record><Question>&secret;</Question></record>""",
            $"<record>{new string('x', QuestionXml.MaxSize)}</record>",
            string.Concat(Enumerable.Repeat("<a>", 1000).Concat(Enumerable.Repeat("</a>", 1000))),
        ];

        Assert.All(flawed, xml => Assert.Throws<XmlException>(() => QuestionXml.Read(xml)));
    }

    [Fact]
    public void SumsGrowHarderAndHaveOneRightAnswer()
    {
        using var stage = new Stage();
        var questions = stage.World.Add(new CategoryMath()).Questions;

        Assert.Equal((100, 300, 9), (questions.Count, questions[29].Bonus, questions[29].Time));
        Assert.All(questions[..9], question => Assert.Matches(@"^[1-8] \+ [1-8]$", question.Text));
        Assert.DoesNotContain(questions[..29], question => question.Text.Contains('÷'));
        Assert.All(questions, question => Assert.Distinct(question.Answers.Select(answer => answer.Text)));
        Assert.All(questions, question => Assert.Single(question.Answers, answer => answer.IsCorrect));
        // 1/8 is 0.125 and gives 0.12, while 3/8 is 0.375 and gives 0.38: a half in the third
        // decimal goes to the even neighbour.
        Assert.Equal((0.12m, 0.38m), (CategoryMath.Calculate(1, '÷', 8), CategoryMath.Calculate(3, '÷', 8)));
    }
}
