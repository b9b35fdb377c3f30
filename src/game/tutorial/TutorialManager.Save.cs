using System.Collections.Concurrent;
using Nooklane.Foundation;

namespace Nooklane.Tutorial;

// What the save remembers: the play time at which each path started and completed, and each state ended.
public sealed partial class TutorialManager
{
    public const string SaveVarTutorialPathStarted = "TutorialManager.Path.Started.";
    public const string SaveVarTutorialPathComplete = "TutorialManager.Path.Complete.";
    public const string SaveVarTutorialStateComplete = "TutorialManager.State.Complete.";

    /// <summary>What older saves hold in place of a time.</summary>
    internal const string Untimed = "Complete";

    // Made once a path: the paths ask after each other every two seconds for as long as the game is open.
    static readonly ConcurrentDictionary<TutorialType, (string Started, string Complete)> PathVariables = [];

    public static string GetPathStartedSaveVariable(TutorialType type) => PathVariablesOf(type).Started;

    public static string GetPathCompleteSaveVariable(TutorialType type) => PathVariablesOf(type).Complete;

    public static string GetStateCompleteSaveVariable(TutorialStateIdentifierSO state) =>
        SaveVarTutorialStateComplete + state.Name + state.Identifier;

    /// <summary>Makes a save that of a player who has been through every path.</summary>
    public static void SkipAll(SaveData save)
    {
        foreach (var type in Enum.GetValues<TutorialType>())
        {
            save.SetVariable(GetPathStartedSaveVariable(type), $"{save.PlayTime}");
            save.SetVariable(GetPathCompleteSaveVariable(type), $"{save.PlayTime}");
        }
    }

    public bool IsTutorialStarted(TutorialType tutorial) => IsSet(GetPathStartedSaveVariable(tutorial));

    public bool IsTutorialCompleted(TutorialType tutorial) => IsSet(GetPathCompleteSaveVariable(tutorial));

    /// <param name="time">Seconds of play; -1 while the path has not completed.</param>
    public bool GetTutorialCompleteTime(TutorialType tutorial, out long time)
    {
        time = -1;
        var text = SaveData.GetVariable(GetPathCompleteSaveVariable(tutorial));
        return !string.IsNullOrEmpty(text) && long.TryParse(text, out time);
    }

    public void SetTutorialStarted(TutorialType tutorial) => SaveData.SetVariable(GetPathStartedSaveVariable(tutorial), Untimed);

    public void SetTutorialCompleted(TutorialType tutorial) =>
        SaveData.SetVariable(GetPathCompleteSaveVariable(tutorial), Untimed);

    static (string Started, string Complete) PathVariablesOf(TutorialType type) =>
        PathVariables.GetOrAdd(type, static type =>
            ($"{SaveVarTutorialPathStarted}{type}{type:D}", $"{SaveVarTutorialPathComplete}{type}{type:D}"));

    bool IsSet(string variable) => !string.IsNullOrEmpty(SaveData.GetVariable(variable));

    void Stamp(string variable) => SaveData.SetVariable(variable, $"{SaveData.PlayTime}");
}
