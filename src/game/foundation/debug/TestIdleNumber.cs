namespace Nooklane.Foundation;

/// <summary>Logs how a negative big number prints, compares and adds.</summary>
public sealed class TestIdleNumber : Component
{
    protected override void OnStart()
    {
        IdleNumber debt = -50_000;
        Log.Info($"{debt}");
        Log.Info($"{debt < 0}");
        Log.Info($"{debt + 100}");
    }
}
