/*
 * Draws the dialogue box in a running game and checks how a line is typed. One test compares
 * screenshots of the same line finished, blank and half typed, while the other counts letters
 * against the clock at two frame rates. Both use the game that the constructor prepares by
 * switching off the "Cover" node, and Dispose ends it.
 */
using Nooklane.Hub;

namespace Nooklane.Tests.Hub;

public sealed class DialogueBoxTests : IDisposable
{
    readonly TestGame _game = TestGame.Core(extras: () => [AppFrame.Build().Holding(DialogueBox.Build())]);

    public DialogueBoxTests() => _game.Find("Cover").IsActive = false;

    public void Dispose() => _game.Dispose();

    // A word that is still being typed stands where it will stay, so nothing moves as it is finished.
    [Theory]
    [InlineData("It's my favourite part of the morning. You've a pencil behind your ear, by the way.", "mornin")]
    [InlineData("No. Perdón. Estoy detrás. Esperaba a que te fueras, y luego ya había pasado demasiado rato para salir.", "Esper")]
    public void AWordBeingTypedStandsWhereItWillStay(string line, string typedTo)
    {
        var box = Scenes.FindAll<DialogueBox>().Single();
        box.Show("Otto", line, DialogueNameAlignment.Right);
        _game.Run(1.2);
        box.Skip();
        // The prompt is hidden so that the finished picture differs from the blank one by its
        // letters and not by the prompt.
        box.Prompt.IsActive = false;
        _game.Run(0.1);
        var whole = Line();

        box.Text.VisibleCharacters = 0;
        _game.Run(0.1);
        var blank = Line();

        box.Show("Otto", line, DialogueNameAlignment.Right);
        _game.RunUntil(() => box.Text.VisibleCharacters >= line.IndexOf(typedTo, StringComparison.Ordinal) + typedTo.Length, 10);
        var part = Line();
        // Pixels that differ from the blank box belong to typed letters. They must match the
        // finished line, so a word that later jumped to the next row would fail here.
        var typed = Enumerable.Range(0, part.Length).Where(i => part[i] != blank[i]).ToList();
        Assert.NotEmpty(typed);
        Assert.All(typed, i => Assert.Equal(whole[i], part[i]));
    }

    // The letters keep to the clock, however few frames a slow machine or a resting window draws.
    [Theory]
    [InlineData(1 / 30f)]
    [InlineData(0.25f)]
    public void TypesAtItsPaceWhateverTheFrameRate(float frame)
    {
        var box = Scenes.FindAll<DialogueBox>().Single();
        var line = new string('a', 90);
        box.Show("Otto", line, DialogueNameAlignment.Right);
        for (var seconds = 0f; seconds < 1; seconds += frame) _game.Frame(frame);
        // About 33 letters a second are expected. At 0.25 s a frame only four frames are drawn, so
        // several letters must appear in one frame. All 90 must be out by about 3.2 s.
        Assert.InRange(box.Text.VisibleCharacters, 30, 36);
        Assert.True(box.IsAnimating);
        _game.Run(2.2);
        Assert.False(box.IsAnimating);
    }

    Pixel[] Line()
    {
        using var picture = Screen.Capture(Screen.Width / 2);
        return picture.Pixels.ToArray();
    }
}
