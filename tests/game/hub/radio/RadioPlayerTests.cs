/*
 * Listens to the radio through a running game: which song is heard, how loud, and what follows it.
 * Listen prepares a save and a small Songs table, starts the game and lets the first song fade in;
 * Player, Source and Heard look at the static RadioPlayer instance, so they are of use only after
 * it. Tests then raise RadioEvents or use PlayOut to reach the next song without playing a whole
 * one.
 */
using Nooklane.Foundation;
using Nooklane.Hub;

namespace Nooklane.Tests.Hub;

public sealed class RadioPlayerTests
{
    const string One = "SongAtticLights", Two = "SongKettleWaltz", Three = "SongMarmalade", Missing = "SongWithoutSound";

    static RadioPlayer Player => RadioPlayer.Instance;
    static AudioSource Source => Player.SoundPlayer.AudioSource;
    /// <summary>
    /// Null covers silence of either kind: a source that is stopped or paused, and one that plays
    /// at volume 0.
    /// </summary>
    static string? Heard => Source is { IsPlaying: true, Volume: > 0 } ? Source.Clip?.Name : null;

    [Fact]
    public void SongFollowsSongRoundThePlaylistUnlessOneRepeats()
    {
        // The last song is no longer in the table, so the radio starts with the first one that is.
        // The same lost song stands between One and Two in the save and is skipped.
        using var game = Listen(save => save.RadioData.LastPlayedSong = "SongLongGone");
        Assert.Equal((One, 1), (Heard, Source.Volume));
        Assert.Equal([Two, Three, One], Enumerable.Range(0, 3).Select(_ => PlayOut(game)));

        RadioEvents.RepeatCurrent!(true);
        Assert.Equal(One, PlayOut(game));
    }

    [Fact]
    public void ARepeatListWinsOverRepeatingOneAndShuffleNeverStays()
    {
        using var game = Listen(save =>
            save.RadioData = new() { IsLooping = true, IsShuffling = true, LoopingSongs = [One, Three] });
        // Shuffling picks at random, but as it never repeats the current song, a list of two can
        // only alternate, which makes the order certain.
        Assert.Equal([Three, One, Three, One], Enumerable.Range(0, 4).Select(_ => PlayOut(game)));
    }

    // Frames after the pick: while loading, fading out and fading in.
    [Theory]
    [InlineData(0, true)]
    [InlineData(20, true)]
    [InlineData(20, false)]
    [InlineData(80, true)]
    public void APauseHoldsThroughASwitchAndPlayFinishesIt(int frames, bool fades)
    {
        using var game = Listen();
        RadioEvents.Next!();
        game.Step(frames);
        (fades ? RadioEvents.PauseFade : RadioEvents.Pause)!();
        RadioEvents.AddVolumeOverride!("quiet", 0.5f);
        game.Run(6);
        // Six seconds give the interrupted switch time to settle, and no song may become audible
        // meanwhile.
        Assert.Equal((null, false), (Heard, Player.SoundPlayer.IsChangingSong));

        RadioEvents.Play!();
        game.Run(3);
        Assert.Equal((Two, 0.5f), (Heard, Source.Volume));
        Assert.Equal(Three, PlayOut(game));
    }

    [Fact]
    public void ASongThatEndsWhileFadingIntoAPauseStartsNoOther()
    {
        using var game = Listen();
        // With one second left, the song can run out during the fade, and its end must not start
        // the next one.
        Source.Time = Source.Clip!.Length - 1;
        RadioEvents.PauseFade!();
        game.Run(5);
        Assert.False(Player.IsPlaying);
    }

    [Fact]
    public void OfQuickPicksTheLastPlays()
    {
        using var game = Listen();
        // No frame passes between the picks, so the later ones arrive while the first is still
        // being switched to.
        foreach (var song in new[] { Three, One, Two }) RadioEvents.ChangePlayingSong!(song);
        game.Run(5);
        Assert.Equal(Two, Heard);
    }

    [Fact]
    public void OverridesMultiplyAndReplaceByKey()
    {
        using var game = Listen();
        foreach (var key in new[] { "a", "b", "b" }) RadioEvents.AddVolumeOverride!(key, 0.5f);
        game.Run(1);
        Assert.Equal(0.5f, Source.Volume, 0.03f);
        game.Run(1);
        // 0.5 * 0.5 = 0.25, as the second "b" replaces the first; three factors would give 0.125.
        // The volume glides there, passing about 0.5 after a second.
        Assert.Equal(0.25f, Source.Volume);
    }

    [Fact]
    public void ASaveWithoutSongsOwnsTheStartingOnes()
    {
        using var game = Listen(save => save.UnlockedSongs = []);
        Assert.Equal(NewPlayer.Record().UnlockedSongs, game.Save.UnlockedSongs);
    }

    [Fact]
    public void AMissingSongIsLoggedAndTheNextPlays()
    {
        using var game = Listen();
        // Set before the pick, since the failed load is expected to log an error.
        game.AllowsFaults = true;
        Player.PlaySong(Missing);
        game.Run(5);
        Assert.Null(Heard);
        Assert.Contains(game.LogLines, line => line.StartsWith($"Cannot load songs/{Missing}"));

        RadioEvents.Next!();
        game.Run(3);
        Assert.Equal(One, Heard);
    }

    static TestGame Listen(Action<SaveData>? prepare = null)
    {
        var host = TestGame.HostWith(save =>
        {
            save.UnlockedSongs = [One, "SongLongGone", Two, Three];
            // Runs after the default songs are set, so a test can replace them.
            prepare?.Invoke(save);
        });
        var rows = string.Join(',', new[] { One, Two, Three, Missing }.Select(id => $$"""{"Id":"{{id}}","Cost":"0"}"""));
        var game = TestGame.Core(host, () => Tables.Playable(("Songs", $"[{rows}]")), () => [RadioPlayer.Build()]);
        game.Run(3);
        return game;
    }

    /// <summary>Skips to the end of the song, and tells what is heard after it.</summary>
    static string? PlayOut(TestGame game)
    {
        Source.Time = Source.Clip!.Length - 1;
        // One second plays the song out, and the other three let the next one load and fade in.
        game.Run(4);
        return Heard;
    }
}
