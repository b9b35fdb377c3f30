namespace Nooklane.Foundation;

/// <summary>The socket for a crash-report service. None is connected, so what it is told goes nowhere.</summary>
public sealed class CrashlyticsManager : Component
{
    public static CrashlyticsManager? Instance => Singleton<CrashlyticsManager?>.Instance;

    public void SetUser(string identifier) { }

    public void SetParameter(string name, string value) { }

    protected override void OnStart() => Singleton<CrashlyticsManager?>.Instance ??= this;
}

public static class CrashlyticsParameter
{
    public const string Room = nameof(Room);
}
