/*
 * Lists the episodes that one neighbour has told to the end, each to be replayed with a tap. Build
 * makes the window once, and each Show picks the completed episodes from the definitions, in their
 * order, and makes the rows anew. A tap leaves the map through MapController.
 */
using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>A neighbour's finished episodes, to be played again.</summary>
public sealed class EpisodeList : WindowController
{
    public required Node List { get; init; }

    /// <summary>Stands in for a list with nothing in it.</summary>
    public required Node EmptyNote { get; init; }

    public static EpisodeList Build(WindowLayer layer)
    {
        var list = new EpisodeList { List = Ui.Column(), EmptyNote = Ui.Body("Story.Memories.Empty").Node };
        Ui.Window(new("Episode List", "Story.Memories", layer) { Width = Metrics.PromptWidth }, list,
            Ui.Picture("Windows/memories"), list.List, list.EmptyNote);
        return list;
    }

    public void Show(string characterId)
    {
        var completed = SaveData.StoryData.CompletedEpisodes;
        var episodes = Definitions.Episodes.FindAll(row => row.Character == characterId && completed.Contains(row.Id));

        // The old rows go first, or those from the last showing would stay among the new.
        List.DestroyChildren();
        List.Holding(episodes.Select(EpisodeItem));
        List.IsActive = episodes is not [];
        EmptyNote.IsActive = episodes is [];
        Window.Show();
    }

    static void ReplayEpisodeCallback(string episodeId) => MapController.LeaveFor(episodeId);

    /// <summary>
    /// The index is the place among the finished episodes, from 0, so the medals run 1, 2, 3 even
    /// where an unfinished episode lies between.
    /// </summary>
    static Button EpisodeItem(EpisodeDefinition episode, int index) =>
        Ui.ListRow(
                Ui.Medal(Ui.Strong(size: 36).Saying($"{index + 1}")),
                Ui.Body(episode.Title).Aligned(Anchor.Left).Growing(),
                Ui.Raised("Replay", Tone.Play, Box.Round, new Row(), Ui.Glyph("replay", Palette.Cream, 48)).Sized(88, 98))
            .Named(episode.Id).Pressable().OnClick(() => ReplayEpisodeCallback(episode.Id));
}
