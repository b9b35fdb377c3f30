namespace Nooklane.Foundation;

/// <summary>The socket for a store of in-app purchases. None is connected: it never becomes ready, and sells nothing.</summary>
public sealed class InAppManager : BaseBehaviour
{
    bool _isLoadComplete;

    /// <summary>For a store to call once it knows its products.</summary>
    public void OnInitialized()
    {
        _isLoadComplete = true;
        HubEvents.InAppPurchaseLoadComplete?.Invoke();
    }

    protected override void RegisterEvents()
    {
        HubEvents.IsInAppPurchaseLoaded += IsLoaded;
        HubEvents.InAppRestorePurchase += Restore;
    }

    protected override void UnRegisterEvents()
    {
        HubEvents.IsInAppPurchaseLoaded -= IsLoaded;
        HubEvents.InAppRestorePurchase -= Restore;
    }

    bool IsLoaded() => _isLoadComplete;

    static void Restore()
    {
        Log.Info("Try To restore");
        if (!OperatingSystem.IsAndroid())
            Log.Info(OperatingSystem.IsIOS() || OperatingSystem.IsMacOS() ? "RestorePurchases started ..." : "Restores fail");
    }
}
