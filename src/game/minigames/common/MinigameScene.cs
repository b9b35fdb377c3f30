namespace Nooklane.Minigames;

/// <summary>A mini-game as the hub knows it: what the menu shows of it, and the scene that a play opens over the hub.</summary>
/// <param name="Id">Its row in the Minigames table, which is also its level unit.</param>
/// <param name="SceneName">One of <see cref="SceneIndex"/>.</param>
/// <param name="Picture">Its picture in the menu, under Minigames/Menu.</param>
/// <param name="Title">The term of its name; the same term with ".Blurb" says in a line what it is.</param>
public sealed record MinigameScene(string Id, string SceneName, string Picture, string Title, Func<Node> Build);
