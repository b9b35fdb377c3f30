/*
 * Opens one live question and then pours the words of each topic file into its card, gathering the
 * misfits before it fails, so that a single run names them all.
 */
using Kestrelo;
using Newtonsoft.Json.Linq;
using Nooklane.Minigames;

namespace Nooklane.Tests.Journeys;

public sealed class QuizCardJourneys
{
    // Every question of every topic, with its picture where it has one, keeps its words on the card and clear of the clock's bar.
    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void EveryQuestionFitsOnItsCard(string language)
    {
        using var game = TestGame.Journey(language, save => save.Unlocking(MinigameIds.Quiz));
        game.Tap("Play");
        game.Tap("quiz/Play Game");
        game.RunUntil(() => game.IsOnScreen("QuizAnimals") && !game.IsOnScreen("Cover"));
        game.Tap("QuizAnimals");
        game.RunUntil(() => Scenes.Find<KesGameController>()!.AskingQuestion);

        var card = Scenes.Find<QuestionPanel>()!;
        var bar = game.Find("Time Bar");
        var problems = new List<string>();
        foreach (var topic in Assets.List("quiz", ".json"))
        {
            foreach (var question in JArray.Parse(Assets.ReadText($"quiz/{topic}.json")!).Cast<JObject>())
            {
                // The frame is switched before anything is measured, so each question is laid out
                // with or without a picture as its data says.
                card.ImageFrame!.IsActive = question["Image"] is not null;
                card.Text.Value = Loc.Get((string)question["Question"]!);
                game.Run(0);
                Layout.Flush();
                var words = Screen.RectOf(card.Text.Node, card.Text.Bounds);
                // Both sides must be above zero, so words that merely touch the edge of the bar
                // still pass.
                if (card.Text.Overflows || words.Intersect(Screen.RectOf(bar)) is { Width: > 0, Height: > 0 })
                    problems.Add($"{question["Question"]} ({card.Text.Size}): {card.Text.Value}");
            }
        }

        Assert.Empty(problems);
    }
}
