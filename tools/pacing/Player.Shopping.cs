using Nooklane.Economy;
using Nooklane.Foundation;
using Nooklane.Hub;

namespace Nooklane.Tools;

// What the coins go on: new things first, and the pets' levels out of the small change.
sealed partial class Player
{
    const double PocketSeconds = 60, PocketShare = 0.1, LongestHold = 10;

    static RoomUpgradeDefinition? NextPiece =>
        Tables.RoomUpgrades.Find(piece => piece.Room == Here.Id && !Here.Upgrades.Contains(piece.Id));

    /// <summary>
    /// A minute's income while the player saves up. Once the sitting has brought something new, also a tenth of the next piece.
    /// </summary>
    IdleNumber SmallChange
    {
        get
        {
            var (minute, tenth) = (Wallet.BaseIncome * PocketSeconds, new IdleNumber(NextPiece?.Cost) * PocketShare);
            return journal.Current.News is not [] && tenth > minute ? tenth : minute;
        }
    }

    bool Shop()
    {
        var affordable = Wishes().Where(wish => Wallet.CanAffordTotal(wish.Price.Currency, wish.Price.Amount));
        if (affordable.MinBy(wish => wish.Price.Amount) is not { } cheapest) return false;
        cheapest.Buy();
        GoHome();
        return true;
    }

    IEnumerable<Wish> Wishes()
    {
        if (NextPiece is { } piece) yield return new(Coins(piece.Cost), () => Press("Dock/Decorate", "Buy", "Auto Build"));

        foreach (var pet in Tables.Animals.Where(pet => AnimalStanding.Of(pet, Save) is { IsAvailable: true, IsOwned: false }))
            yield return new(pet.BuyPrice!, () => Adopt(pet));

        foreach (var song in Tables.Songs.Where(song => Levels.IsUnlocked(song) && !Save.UnlockedSongs.Contains(song.Id)))
            yield return new(Coins(song.Cost), () => BuySong(song));

        // An outfit that another room has already is bought again only for what it earns.
        foreach (var outfit in Tables.Skins.Where(IsForSale))
        {
            var isNew = !Save.RoomData.Exists(room => room.BoughtSkins.Contains(outfit.Id));
            if (isNew || outfit.GetPrice(0) <= SmallChange) yield return new(Coins(outfit.Cost), () => BuyOutfit(outfit));
        }

        static Price Coins(IdleNumber amount) => new(Currency.Coin, amount);

        static bool IsForSale(SkinDefinition outfit) =>
            outfit is { IsPurchasable: true, IsNoSkin: false } && Levels.IsUnlocked(outfit) && !Save.IsSkinUnlocked(outfit.Id);
    }

    void Adopt(AnimalDefinition pet)
    {
        ShowPet(pet);
        Press("Pet Pane/Buy");
        if (!Save.IsAnimalEquipped(pet.Id)) Press("Pet Pane/Equip");
    }

    void ShowPet(AnimalDefinition pet) => Press("Dock/Pets", $"{pet.Category} Tab", $"{pet.Id} Cell");

    void BuySong(SongDefinition song)
    {
        Press("Radio Button");
        game.RunUntil(() => game.IsOnScreen("Keys"));
        ScrollTo(song.Id);
        Press(song.Id);

        // The offer goes away if the radio moves on to its next song just now. The wish stays, for another try.
        game.Run(SecondsToLook);
        if (PointOn("Buy") is { } buy) game.Tap(buy);
    }

    void BuyOutfit(SkinDefinition outfit)
    {
        Press("Dock/Outfits", $"{outfit.Category} Tab");
        game.Run(SecondsToLook);
        var row = Scenes.FindAll<SkinRow>().Single(row => row.Definition == outfit);
        game.ScrollTo(row);
        game.Tap(row.BuyButton);
    }

    /// <summary>Holds the quick-upgrade button for as long as it offers a pet's level for small change.</summary>
    bool RaisePet()
    {
        if (!IsWorthIt()) return false;
        var (button, end) = (game.Reach("Quick Upgrade"), Time.Now + LongestHold);
        game.Press(button);
        game.RunUntil(() => !IsWorthIt() || Time.Now > end);
        game.Release(button);
        return true;

        bool IsWorthIt() => QuickUpgradeEvents.GetCurrentQuickUpgrade!() is { Type: not QuickUpgradeType.Room } offer
            && offer.Cost <= SmallChange;
    }

    bool ClaimPetReward()
    {
        var earned = Tables.AnimalRewards.Where(row =>
            row.Level <= Save.GetAnimalLevel(row.AnimalId) && Save.IsAnimalRewardUnclaimed(row.AnimalId, row.Level));
        if (earned.GroupBy(row => row.AnimalId).FirstOrDefault() is not { } track) return false;

        ShowPet(Tables.Get<AnimalDefinition>(track.Key));
        foreach (var row in track) ClaimFromTrack(row.Level);
        GoHome();
        return true;
    }

    void ClaimFromTrack(int level)
    {
        ScrollTo($"Reward {level}");
        Press($"Reward {level}/Claim");
        CloseThePetsWelcome();
    }

    // A pet that comes as a present is greeted in a window of its own, over the card.
    void CloseThePetsWelcome()
    {
        if (game.IsOnScreen("Pet Arrival/OK")) Press("Pet Arrival/OK");
    }

    sealed record Wish(Price Price, Action Buy);
}
