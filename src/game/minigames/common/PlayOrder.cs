using Nooklane.Foundation;

namespace Nooklane.Minigames;

/// <summary>
/// Which games were last started from the menu, oldest first, so that the menu can say whose turn it is. Kept in the save as
/// one variable of ids, since a player who comes back next week should still be pointed at the game they left alone.
/// </summary>
public static class PlayOrder
{
    public const string SaveKey = "Minigames.PlayOrder";

    static List<string> Read(SaveData save) =>
        save.GetVariable(SaveKey) is { Length: > 0 } text ? [.. text.Split(',')] : [];

    public static void Played(SaveData save, string minigameId)
    {
        var order = Read(save);
        order.Remove(minigameId);
        order.Add(minigameId);
        save.SetVariable(SaveKey, string.Join(',', order));
    }

    /// <summary>
    /// The game among those open that has waited longest, one never started counting as longest of all, in the order given.
    /// There is none while fewer than two are open, or before anything has been played.
    /// </summary>
    public static string? Rested(SaveData save, IReadOnlyList<string> open)
    {
        var order = Read(save);
        if (open.Count < 2 || order.Count == 0) return null;
        return open.MinBy(id => order.IndexOf(id));
    }
}
