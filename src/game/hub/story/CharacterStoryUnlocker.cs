/*
 * Sets a character's arrival timer once loading is done, and schedules a local notification for
 * the time still left. The one-second tick then checks that timer and, when it is complete, pays
 * the gift and saves a flag under a key made from the character's id. That flag keeps later ticks
 * from paying again.
 */
using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>Starts a character's way home, announces their arrival, and pays the gift that they bring, once.</summary>
public sealed class CharacterStoryUnlocker(string storyCharacterId) : BaseBehaviour
{
    CharacterDefinition? _definition;

    string NotificationUnlockId { get; } = "UnlockChar" + storyCharacterId;
    string VarRewardsClaimed { get; } = "CharacterUnlockRewardsClaimed." + storyCharacterId;
    string NotificationTitle => Meta("notificationTitle");
    string NotificationBody => Meta("notificationBody");

    protected override void RegisterEvents() => AppEvents.OneSecondTick += OneSecondTickCallback;

    protected override void UnRegisterEvents() => AppEvents.OneSecondTick -= OneSecondTickCallback;

    protected override void OnLoadingCompleted()
    {
        _definition = Definitions.Get<CharacterDefinition>(storyCharacterId);
        if (_definition.UnlockTimerSecs < 1) return;

        TimeManager.Instance.SetTimer(_definition.UnlockTimerKey, _definition.UnlockTimerSecs * 1000);
        // A character who is home already needs no notification. The time left comes in
        // milliseconds and is passed on in whole seconds, so 90,500 becomes 90.
        if (!_definition.IsAway(out var remainingMs)) return;
        LocalNotificationManager.Instance.ScheduleNotification(
            NotificationUnlockId, Loc.Get(NotificationTitle), Loc.Get(NotificationBody), remainingMs / 1000);
    }

    string Meta(string key) => _definition?.GetMeta<string>(key) ?? "";

    void OneSecondTickCallback()
    {
        // A tick may come before loading has set the definition. Any text in the flag counts as
        // claimed.
        if (_definition is null || !string.IsNullOrEmpty(SaveData.GetVariable(VarRewardsClaimed))) return;
        if (!TimeManager.Instance.IsTimerComplete(_definition.UnlockTimerKey, out _)) return;

        ClaimUnlockReward();
        Log.Info($"CharacterStoryUnlocker:: Claim rewards for char:{storyCharacterId}");
        SaveData.SetVariable(VarRewardsClaimed, "true");
    }

    void ClaimUnlockReward()
    {
        // Without this metadata nothing is paid, yet the caller still marks the gift as claimed.
        if (Meta("unlockReward_storytokens") is not "" and var tokens)
        {
            Wallet.ShowClaim(Currency.Story, tokens, this);
            Wallet.Add(Currency.Story, tokens);
        }
    }
}
