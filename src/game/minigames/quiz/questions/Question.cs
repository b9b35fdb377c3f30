namespace Kestrelo.Types;

/// <summary>Words with a picture and a sound, each of them shipped or at a web address. An address wins over an asset.</summary>
public class Cue
{
    /// <summary>A term, or plain text.</summary>
    public string Text { get; set; } = "";

    public Sprite? Image { get; set; }
    public string ImageURL { get; set; } = "";
    public Sound? Sound { get; set; }
    public string SoundURL { get; set; } = "";

    public bool HasImage => Image is not null || ImageURL != "";
    public bool HasSound => Sound is not null || SoundURL != "";
    public bool IsEmpty => Text == "" && !HasImage && !HasSound;

    public string Translated() => Loc.Has(Text) ? Loc.Get(Text) : Text;
}

public sealed class Question : Cue
{
    public List<Answer> Answers { get; set; } = [];

    /// <summary>Shown once the question is closed, unless it is empty.</summary>
    public Cue Followup { get; } = new();

    /// <summary>What a right answer is worth. Questions of one bonus form a tier.</summary>
    public float Bonus { get; set; }

    /// <summary>The seconds allowed.</summary>
    public float Time { get; set; }
}

public sealed class Answer : Cue
{
    public bool IsCorrect { get; set; }
}
