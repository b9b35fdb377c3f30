using Nooklane.Foundation;
using Nooklane.Hub;
using Nooklane.Minigames;
using SkiaSharp;

namespace Nooklane.Tests.Hub;

/// <summary>A room is left open all day: while nobody touches it, a minute of its life makes no garbage.</summary>
public sealed class RestTests
{
    const int Minute = 60 * 30;

    // The fullest room, with the girl, four pets, the counters counting, the quick card, the pencil of a free drawing and the
    // autosaves, drawn frame after frame as the window draws it. The radio is paused here, and changes song in the test after
    // this one.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void AMinuteInAFullRoomMakesNoGarbage(int room)
    {
        using var game = TestGame.Completed(new HeadlessHost { MakesPicturesAhead = true });
        game.RunUntil(() => RoomEvents.IsRoomLoaded);
        RoomEvents.LoadRoom!(room);
        game.RunUntil(() => RoomEvents.IsRoomLoaded);
        RadioEvents.Pause!();
        HubEvents.UnlockMinigameBonus!(MinigameIds.Drawing);

        // What a room meets in its first minute, it meets again and again: it is met as the room loads, not while it rests.
        using var window = new Window(game);
        window.Live(Minute);

        Assert.Equal(0, Garbage.Made(() => window.Live(Minute)));
        Assert.True(game.IsOnScreen("Boosted Drawing"));
    }

    // The radio plays on all day: from near the end of one song until the next has faded in, its load, the fades and the
    // voice that plays it make none either.
    [Fact]
    public void AChangeOfSongMakesNoGarbage()
    {
        using var game = TestGame.Completed(new HeadlessHost { MakesPicturesAhead = true });
        game.RunUntil(() => RoomEvents.IsRoomLoaded);
        using var window = new Window(game);
        var (radio, source) = (RadioPlayer.Instance, RadioPlayer.Instance.SoundPlayer.AudioSource);
        Assert.True(radio.IsPlaying);

        // As in the minute above, and the first changes meet their code for the first time and make the radio's voices.
        window.Live(2 * Minute);
        for (var warmUp = 0; warmUp < 2; warmUp++)
        {
            NearTheEnd();
            ChangeOfSong();
        }

        var song = radio.CurrentPlayingSong;
        Assert.Equal(0, Garbage.Made(ChangeOfSong, prepare: NearTheEnd));
        Assert.NotEqual(song, radio.CurrentPlayingSong);
        Assert.Equal((1f, true), (source.Volume, source.IsPlaying));

        void NearTheEnd() => source.Time = source.Clip!.Length - 1;

        void ChangeOfSong()
        {
            var playing = radio.CurrentPlayingSong;
            while (radio.CurrentPlayingSong == playing || radio.SoundPlayer.IsLoadingSong || radio.SoundPlayer.IsChangingSong)
                window.Live(1);
        }
    }

    // The radio's screen may be left open too, its speaker throbbing to the song.
    [Fact]
    public void AMinuteOnTheRadiosScreenMakesNoGarbage()
    {
        using var game = TestGame.Completed(new HeadlessHost { MakesPicturesAhead = true });
        game.RunUntil(() => RoomEvents.IsRoomLoaded);
        game.Tap("DevicesManager/Radio");
        game.RunUntil(() => game.IsOnScreen("Keys"), 5);
        using var window = new Window(game);
        window.Live(Minute);

        // A change of song refills the screen's list of songs, which still makes garbage: each window plays from the start.
        var source = RadioPlayer.Instance.SoundPlayer.AudioSource;
        Assert.Equal(0, Garbage.Made(() => window.Live(Minute / 2), prepare: () => source.Time = 0));
        Assert.True(RadioPlayer.Instance.IsPlaying);
    }

    // Left alone, the room settles: the figures doze but for one at a time, so that most frames the window may leave out the
    // next one, while the breaths, the blinks and the twinkles go on. A move of the mouse wakes every figure at once.
    [Fact]
    public void ARoomLeftAloneSettlesAndATouchWakesItAtOnce()
    {
        using var game = TestGame.Completed(new HeadlessHost { MakesPicturesAhead = true });
        game.RunUntil(() => RoomEvents.IsRoomLoaded);
        using var window = new Window(game);
        var figures = Scenes.FindAll<Skeleton>().Where(figure => figure.Node.IsActiveInTree).ToList();
        Assert.True(figures.Count >= 5, $"The room has {figures.Count} figures on show.");
        var middle = new Vector2(Screen.Width / 2, Screen.Height / 2);
        game.MoveTo(middle);

        window.Live((int)(Settling.After - 1) * 30);
        Assert.DoesNotContain(figures, figure => figure.IsDozing);
        Assert.Equal(1, game.Runtime.Calm);

        window.Live(2 * 30);
        var (calmFrames, awakeAtMost) = (0, 0);
        for (var frame = 0; frame < Minute; frame++)
        {
            window.Live(1);
            calmFrames += game.Runtime.Calm > 1 ? 1 : 0;
            awakeAtMost = Math.Max(awakeAtMost, figures.Count(figure => !figure.IsDozing));
        }

        Assert.InRange(calmFrames, 0.8 * Minute, Minute);
        Assert.Equal(1, awakeAtMost);

        game.MoveTo(middle + Vector2.One);
        window.Live(1);
        Assert.DoesNotContain(figures, figure => figure.IsDozing);
        window.Live(10);
        Assert.Equal(1, game.Runtime.Calm);
    }

    /// <summary>Frames stepped and drawn as the window draws them, on a picture a quarter of the screen's size.</summary>
    sealed class Window : IDisposable
    {
        readonly TestGame _game;
        readonly SKSurface _surface = SKSurface.Create(new SKImageInfo(270, 480, SKColorType.Bgra8888));
        readonly SKPixmap _pixels;
        readonly Easel _easel;

        public Window(TestGame game)
        {
            (_game, _pixels) = (game, _surface.PeekPixels());
            _easel = new Easel(_surface.Canvas, SKRectI.Create(270, 480), HoldsLastFrame: true, Pixels: _pixels);
        }

        public void Live(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                _game.Step();
                _game.Runtime.Draw(_easel);
            }
        }

        public void Dispose()
        {
            _pixels.Dispose();
            _surface.Dispose();
        }
    }
}
