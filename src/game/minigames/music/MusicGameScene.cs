/*
 * Assembles the stage as one tree of nodes: the behaviours that play, load and judge a song, the
 * scenery with its lane, the controls, and the windows. Build makes the windows before the
 * controller, because the controller is handed them, and the buttons that open a window get the
 * same instance. Once built, the parts talk mostly through MusicGameEvents and hold few references
 * to each other, so the order in which they enter the tree matters.
 */
using Nooklane.Foundation;

namespace Nooklane.Minigames.Music;

/// <summary>The rhythm game: a garden theatre at night, where the arrows rise from the footlights to a ring of lamps.</summary>
public static class MusicGameScene
{
    public const string Art = "Minigames/Music/stage";

    public static Node Build()
    {
        var art = new RoomArt(Art);
        var songs = SongsWindow.Build();
        var hint = HintWindow();
        var editor = EditorWindow.Build();
        // The results panel and the pause window call the controller, and the controller holds
        // both, so the variable comes first and is filled in below. The lambdas read it when they
        // are invoked; a method group such as game.ExitGame would be bound here, while it is still
        // null, and fail.
        MusicGameController game = null!;
        var results = ResultsPanel.Build(new(() => game.RestartGame(), () => game.ExitGame(), () => game.OnAdBonus()));
        var pause = PauseController.Build(() => game.ExitGame());
        game = new MusicGameController
        {
            ResultsPanel = results,
            HintWindow = hint.Window,
            SongWindow = songs.Window,
            PauseWindow = pause.Window,
        };

        // The player hears of a play or a pause before the controls that ask it how things stand.
        return new Node(SceneIndex.GAME_MUSIC).Holding(
            MusicPlayer.Build(),
            new SongDataManager(),
            new SwipeShapeManager(),
            game,
            art.Fixtures(),
            Audience.Build(art),
            Lane(art),
            Ui.Canvas("Music Controls", UiOrder.Scene,
                new SwipePanel().Filling(),
                MinigameUi.LeaveButton(game.ExitGame),
                Marquee().Pinned(Anchor.Top, 0, -238),
                Footer(songs.Window, hint.Window).Pinned(Anchor.Bottom, 0, 176),
                ReadyHint.Build(),
                MusicEditorButton.Build(editor.Window).Pinned(Anchor.TopRight, -70, -76),
                SongTimeText.Build().Pinned(Anchor.Top, 0, -350)),
            MinigameUi.Purse(),
            results,
            songs,
            hint,
            editor,
            pause);
    }

    static Node Lane(RoomArt art)
    {
        // One image serves twice: it is drawn in the lane, and its node is the target of the
        // instantiator, so the two cannot drift apart.
        var target = new Image("Minigames/Music/target").Named("Target");
        return art.Spot("Lane").Holding(
            target,
            HintArrows.Build(),
            new SwipeShapeInstantiator { Target = target.Node },
            SwipeLesson.Build().Ordered(RoomArt.InFront),
            FeedbackController.Build().Ordered(RoomArt.InFront),
            SwipeEffect.Build().Ordered(RoomArt.InFront));
    }

    /// <summary>
    /// The score keeps its width of 150, and the song name, built around the progress bar, grows
    /// into what the 800 leave over.
    /// </summary>
    static Box Marquee() => new Box(Palette.Shade, 40).Named("Marquee").Sized(800, 148)
        .With(new Row { Spacing = 24, Padding = new Edges(20, 16, 28, 16) })
        .Holding(SongNameText.Build(SongProgressBar.Build()).Growing(), Scoring.Build().Wide(150));

    static Node Footer(IWindow songs, IWindow hint) => Ui.Row(36,
        Ui.RoundButton("Songs", Tone.Cream, 106, Ui.Icon("note", 64)).OnClick(songs.Show),
        StartSongButton.Build().Wide(360),
        Ui.RoundButton("Help", Tone.Cream, "info", 106).OnClick(hint.Show)).Named("Footer").Sized(Screen.Width, 120);

    static WindowView HintWindow() =>
        Ui.Message(new("Hint Window", "Music.Hint.Title", WindowLayer.Overlay), new PausingWindow(),
            Ui.Picture("Minigames/Music/hint"), Ui.Body("Music.Hint.Text"), Ui.Caption("Music.Hint.Tip"));
}
