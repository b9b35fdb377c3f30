namespace Nooklane.Foundation;

/// <summary>Counts how often the game has been started.</summary>
public sealed class SessionManager : BaseBehaviour
{
    protected override void OnLoadingCompleted() => SaveData.Sessions++;
}
