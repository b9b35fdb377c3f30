namespace Nooklane.Foundation;

/// <summary>An episode's script: its lines in the order they are spoken.</summary>
public sealed record EpisodeData(string EpisodeId, IReadOnlyList<EpisodeData.DialogueData> Dialogues)
{
    /// <param name="Text">A term, as is <paramref name="CharacterName"/>.</param>
    /// <param name="CharacterExpression">Which of the speaker's portraits shows; empty for the default.</param>
    /// <param name="CharacterPosition">The portrait slot that the speaker stands in.</param>
    public sealed record DialogueData(
        string Text, string CharacterId, string CharacterName,
        string CharacterExpression, int CharacterPosition, string Background);
}
