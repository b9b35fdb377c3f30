using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>A button of the hub: a component on a node that carries an engine button.</summary>
public abstract class HubButton : RoomBaseBehaviour
{
    /// <summary>False while the button is greyed, as the tutorial does until its step: a dot on it would only tease.</summary>
    protected bool IsInUse => Node.Get<Button>()!.Interactable;

    protected abstract void OnPressed();

    protected override void OnCreate()
    {
        Node.Get<Button>()!.Clicked += OnPressed;
        base.OnCreate();
    }
}

public sealed class LevelsButton : HubButton
{
    /// <summary>Opens the level map: through the diary, in a room that has one.</summary>
    public static void Open() => (HubEvents.LevelsButtonClicked ?? HubEvents.OpenLevelsMap)?.Invoke();

    protected override void OnPressed() => Open();
}

/// <summary>Opens the pets window, and wears a dot while a pet can be adopted with what is at hand, or a present waits.</summary>
public sealed class AnimalsButton : HubButton
{
    public required Node Notification { get; init; }

    protected override void RegisterEvents() => AppEvents.OneSecondTick += RefreshBadge;

    protected override void UnRegisterEvents() => AppEvents.OneSecondTick -= RefreshBadge;

    protected override void OnRoomHubShowCompleted() => RefreshBadge();

    protected override void OnPressed() => HubEvents.AnimalsButtonClicked?.Invoke();

    void RefreshBadge()
    {
        if (!IsLoadingCompleted) return;

        // Loops rather than queries: it is asked every second, and makes no garbage so.
        var isWanted = false;
        for (var i = 0; IsInUse && !isWanted && i < Definitions.Animals.Count; i++)
        {
            var pet = Definitions.Animals[i];
            isWanted = IsAdoptable(AnimalStanding.Of(pet, SaveData)) || HasPresent(pet);
        }

        if (isWanted && !Notification.IsActive) this.PunchScale(0.15f, 0.5f, vibrato: 2, elasticity: 0.5f);
        Notification.IsActive = isWanted;
    }

    static bool IsAdoptable(AnimalStanding standing) =>
        standing is { IsOwned: false, IsAvailable: true } && standing.Pet.BuyPrice is { } price
        && Wallet.CanAffordTotal(price.Currency, price.Amount);

    bool HasPresent(AnimalDefinition pet)
    {
        foreach (var row in Definitions.AnimalRewards)
        {
            if (row.AnimalId == pet.Id && row.Level <= SaveData.GetAnimalLevel(pet.Id)
                && SaveData.IsAnimalRewardUnclaimed(pet.Id, row.Level)) return true;
        }

        return false;
    }
}

public sealed class PlayMiniGameButton : HubButton
{
    /// <summary>Where the coins won in a mini-game fly from.</summary>
    public static PlayMiniGameButton? Instance => Singleton<PlayMiniGameButton?>.Instance;

    protected override void RegisterEvents() => Singleton<PlayMiniGameButton?>.Instance = this;

    protected override void UnRegisterEvents() => Singleton<PlayMiniGameButton?>.Instance = null;

    protected override void OnPressed() => HubEvents.PlayButtonClicked?.Invoke();
}

/// <summary>The dock's button that opens the wardrobe. It wears a dot while a new outfit is for sale at a price at hand.</summary>
public sealed class SkinButton : HubButton
{
    public static SkinButton? Instance => Singleton<SkinButton?>.Instance;

    public required Node Notification { get; init; }

    protected override void RegisterEvents()
    {
        Singleton<SkinButton?>.Instance = this;
        AppEvents.OneSecondTick += RefreshBadge;
    }

    protected override void UnRegisterEvents()
    {
        Singleton<SkinButton?>.Instance = null;
        AppEvents.OneSecondTick -= RefreshBadge;
    }

    protected override void OnRoomHubShowCompleted() => RefreshBadge();

    protected override void OnPressed() => HubEvents.GirlSkinButtonClicked?.Invoke();

    void RefreshBadge()
    {
        if (!IsLoadingCompleted) return;
        // A loop rather than a query, which would make garbage every second.
        var isWanted = false;
        for (var i = 0; IsInUse && !isWanted && i < Definitions.Skins.Count; i++)
        {
            var skin = Definitions.Skins[i];
            isWanted = skin is { IsPurchasable: true, IsNoSkin: false } && SkinRow.IsOpenByLevel(skin)
                && !SaveData.IsSkinUnlocked(skin.Id) && Wallet.CanAfford(Currency.Coin, skin.GetPrice(0));
        }

        if (isWanted && !Notification.IsActive) this.PunchScale(0.15f, 0.5f, vibrato: 2, elasticity: 0.5f);
        Notification.IsActive = isWanted;
    }
}
