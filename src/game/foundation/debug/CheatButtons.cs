namespace Nooklane.Foundation;

/// <summary>A button that acts on a series of quick taps, which no stray click makes.</summary>
public abstract class CheatButton(int targetClicks) : BaseBehaviour
{
    const float ClickCoolDown = 0.2f;

    int _clickCount;
    double _lastClickTime;

    public required Button Button { get; init; }

    protected abstract void Cheat();

    protected override void OnLoadingCompleted() => Button.Clicked += OnButtonClick;

    void OnButtonClick()
    {
        // A late tap ends the series, and does not begin the next.
        if (_clickCount > 0 && Time.Now - _lastClickTime >= ClickCoolDown)
        {
            _clickCount = 0;
            return;
        }

        _lastClickTime = Time.Now;
        _clickCount = (_clickCount + 1) % targetClicks;
        if (_clickCount == 0) Cheat();
    }
}

/// <summary>Three quick taps grant a fortune.</summary>
public sealed class CurrencyCheatButton() : CheatButton(targetClicks: 3)
{
    const int CurrencyGenerated = 1_000_000_000;

    protected override void Cheat() => HubEvents.AddCurrency?.Invoke(Currency.Coin, CurrencyGenerated);
}

/// <summary>Seven quick taps swap the player's save for that of a finished game, and seven more swap it back.</summary>
public sealed class SaveSwitchCheatButton() : CheatButton(targetClicks: 7)
{
    public const string BackupFileName = "Save_backup.dat";

    /// <summary>Shown after a swap.</summary>
    public required Text Label { get; init; }

    public static string CompletedSaveData => Assets.ReadText("Default Saves/Completed.json") ?? "";

    protected override void Cheat()
    {
        var (files, save) = (Platform.Files, App.GameSave);
        if (files.Exists(BackupFileName))
        {
            save.FinishWriting();
            files.Move(BackupFileName, Constants.SaveFileName);
        }
        else
        {
            save.Save();
            files.Write(BackupFileName, files.Read(Constants.SaveFileName));
            files.WriteText(Constants.SaveFileName, CompletedSaveData);
        }

        save.Load().Forget();
        Label.SetActive(true);
    }
}
