/*
 * Checks on a single Buy button that its own words and a whisper over it never read at once, and
 * that switching the button off mid-whisper brings its words back at full strength.
 */
using Nooklane.Foundation;

namespace Nooklane.Tests.Foundation;

public sealed class WhisperTests : IDisposable
{
    readonly TestGame _game = TestGame.Core(extras: () => [AppFrame.Build().Holding(new Node("Stage"))]);
    readonly Button _button = Ui.Button("Buy", Tone.Buy, "Common.Ok");

    public WhisperTests()
    {
        _game.Find("Cover").IsActive = false;
        _game.Find("Stage").Add(_button);
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    Node Label => _button.Node.GetAll<Text>().First().Node;

    // Said twice, the second time while the first is still showing: at no frame do both read at once.
    [Fact]
    public void TheButtonsWordsAndTheWhisperAreNeverSeenTogether()
    {
        Ui.Whisper(_button, () => "Short of 5");
        // Destroyed pills still keep the loop going but are left out of the check below. The limit
        // of 600 makes a whisper that never leaves fail the test instead of hanging it.
        for (var frame = 0; _button.Node.GetAll<Box>().Any(box => box.Node.Name == "Whisper"); frame++)
        {
            Assert.InRange(frame, 0, 600);
            if (frame == 40) Ui.Whisper(_button, () => "Short of 4");
            var pills = _button.Node.GetAll<Box>().Where(box => box.Node.Name == "Whisper" && !box.Node.IsDestroyed);
            foreach (var pill in pills)
                Assert.True(Math.Min(TestGame.Seen(pill.Node), TestGame.Seen(Label)) < 0.02f, $"Both read at frame {frame}.");
            _game.Step();
        }

        Assert.Equal(1, TestGame.Seen(Label));
    }

    [Fact]
    public void AButtonHiddenMidWhisperShowsItsWordsAgain()
    {
        Ui.Whisper(_button, () => "Short of 5");
        _game.Run(0.5);
        // The words have to be gone here, or the return to 1 at the end would prove nothing.
        Assert.Equal(0, TestGame.Seen(Label));

        _button.Node.IsActive = false;
        _game.Step();
        _button.Node.IsActive = true;
        _game.Step();
        Assert.Equal(1, TestGame.Seen(Label));
    }
}
