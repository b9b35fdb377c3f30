/*
 * Checks a typed code against the table and pays its reward. The button and the Enter key both
 * lead to ProcessCode, which refuses an unknown, an expired or a used code, in that order, with
 * one of three messages that share a place. Redeem handles the rest: it pays by the code's type,
 * records the use in the save and closes the window.
 */
using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>Takes a gift code, and either pays it and closes or says what is wrong with it.</summary>
public sealed class RedeemWindow : WindowController
{
    /// <summary>
    /// Start of the save's key for a used code. With another value, codes already redeemed would
    /// count as unused.
    /// </summary>
    public const string VAR_REDEEMED = "RedeemCode.";

    const string PARAM_MULTIUSE = "multiuse", PARAM_TYPE = "type";
    const string TYPE_FLAT = "flat", TYPE_UNLOCK_ALL = "unlock_all", TYPE_XP = "xp";

    /// <summary>Room beyond the longest code, so that a slip of the finger still shows as typed, and is then refused.</summary>
    const int SpareLetters = 4;

    public required ITextField TextField { get; init; }
    public required Text WrongText { get; init; }
    public required Text ExpiredText { get; init; }
    public required Text AlreadyUsedText { get; init; }

    public static WindowView Build()
    {
        var field = Ui.TextField("Code", "Redeem.Placeholder", maxLength: SpareLetters);
        var window = new RedeemWindow
        {
            TextField = field,
            WrongText = Message("Wrong"),
            ExpiredText = Message("Expired"),
            AlreadyUsedText = Message("Used"),
        };
        field.InputField.Submitted += window.RedeemButtonCallback;

        var plan = new WindowPlan("Redeem Window", "Redeem.Title", WindowLayer.Popup)
        {
            Width = Metrics.PromptWidth,
            IsWeak = true,
        };
        return Ui.Window(plan, window,
            Ui.Picture("Store/gift-code"),
            Ui.Body("Redeem.Invitation"),
            field,
            new Node("Message").High(40).Holding(window.WrongText, window.ExpiredText, window.AlreadyUsedText),
            Ui.Button("Redeem Code", Tone.Play, "Redeem.Button").OnClick(window.RedeemButtonCallback));

        static Text Message(string name) => Ui.Caption($"Redeem.{name}").Named(name).Tinted(Palette.Berry).Filling();
    }

    protected override bool CanShow()
    {
        // With a longest code of 12 letters the field takes 16. DefaultIfEmpty gives 0 where there
        // are no codes, since Max would throw on an empty list.
        TextField.MaxLength = Definitions.RedeemCodes.Select(code => code.Code.Length).DefaultIfEmpty().Max() + SpareLetters;
        TextField.Empty();
        ShowOnly(null);
        return true;
    }

    void Pay(string reward, bool isFlat)
    {
        var balance = BalanceExpressionEvaluator.Evaluate(reward);
        foreach (var currency in balance.AvailableCurrencies)
        {
            // Coins are counted in units of the base income unless the code is flat: with a base
            // income of 200, a reward of 5 pays 1000, or 5 if flat. Other currencies are paid as
            // written.
            var amount = balance.Evaluate(currency, 0) * (currency == Currency.Coin && !isFlat ? Wallet.BaseIncome : 1);
            Wallet.ShowClaim(currency, amount, this);
            if (currency == Currency.Energy) Wallet.AddExtra(currency, amount);
            else Wallet.Add(currency, amount);
        }
    }

    // The Enter key still reaches a window that is closing.
    void RedeemButtonCallback()
    {
        if (!Window.IsHiding) ProcessCode(TextField.GetValue());
    }

    void ProcessCode(string text)
    {
        // An exact match: case and stray spaces count.
        var code = Definitions.RedeemCodes.Find(row => row.Code == text);
        if (code is null) ShowWrongText();
        else if (code.Available == 0) ShowExpiredText();
        else if (IsUsedUp(code)) ShowUsedText();
        else Redeem(code);
    }

    /// <summary>
    /// A code that is not multiuse is used up once its variable exists, whatever its value.
    /// </summary>
    bool IsUsedUp(RedeemCodeDefinition code) =>
        !code.GetMeta<bool>(PARAM_MULTIUSE) && SaveData.GetVariable(VAR_REDEEMED + code.Code) is not null;

    void Redeem(RedeemCodeDefinition code)
    {
        var type = code.GetMeta<string>(PARAM_TYPE);
        if (type == TYPE_UNLOCK_ALL) Everything.UnlockAll(SaveData, Definitions);
        // Not an else to the line above: a code that unlocks everything also pays its reward. An
        // XP code skips Pay, and a type not named here pays coins by the base income.
        if (type == TYPE_XP) LevelManager.Instance.AddBaseXp(code.Reward);
        else Pay(code.Reward, isFlat: type == TYPE_FLAT);

        // Written for multiuse codes too, though IsUsedUp does not look at it for them.
        SaveData.SetVariable(VAR_REDEEMED + code.Code, $"{DateTimeUtils.TimeStamp}");
        ShowOnly(null);
        Window.Hide();
    }

    void ShowWrongText() => ShowOnly(WrongText);

    void ShowExpiredText() => ShowOnly(ExpiredText);

    void ShowUsedText() => ShowOnly(AlreadyUsedText);

    void ShowOnly(Text? message)
    {
        // Shows the one message and hides the others; null hides all three and leaves the field
        // unshaken.
        foreach (var text in (Text[])[WrongText, ExpiredText, AlreadyUsedText]) text.SetActive(text == message);
        if (message is not null) SimpleAnimation.Invalid(TextField);
    }
}
