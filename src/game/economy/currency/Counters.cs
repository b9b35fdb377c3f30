using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>The row of counters along the top of the screen, which stays lit above the windows.</summary>
public static class Counters
{
    const float Height = 76;

    /// <summary>All four, each with a plus that opens its store.</summary>
    public static Node WithStores(Action<Currency> openStore) =>
        Bar(Anchor.Center, Enum.GetValues<Currency>().Select(currency => Counter(currency, () => openStore(currency))));

    /// <summary>Some counters for a scene that covers the hub, gathered at one side.</summary>
    public static Node For(Vector2 side, params IEnumerable<Currency> currencies) =>
        Bar(side, currencies.Select(currency => Counter(currency, null)));

    static Node Bar(Vector2 side, IEnumerable<Node> counters) => Ui.Canvas("Counters", UiOrder.Counters,
        new Row { Spacing = 12, Align = side }.Pivoted(Anchor.Top).Spanning(Anchor.TopLeft, Anchor.TopRight)
            .Sized(-2 * Metrics.Margin, Height).At(0, -36).Holding(counters));

    static Node Counter(Currency currency, Action? openStore)
    {
        var isInHub = openStore is not null;
        var width = currency switch
        {
            Currency.Coin => isInHub ? 294 : 470,
            Currency.Energy => isInHub ? 268 : 316,
            _ => isInHub ? 217 : 230,
        };
        var plus = isInHub ? Plus() : null;
        var gain = isInHub && currency == Currency.Energy ? Gain() : null;
        var counter = new CurrencyUI
        {
            Currency = currency,
            Icon = new Image().Named("Icon").Sized(72).Pinned(Anchor.Left, 36).With(new FlyingCurrencyTarget(currency)),
            Text = Amount(isInHub),
            GeneratorText = Footnote(isInHub).Named("Income"),
            ExtraText = Footnote(isInHub).Named("Extra"),
            AdBoostEffect = Effects.Sparkles().Filling(),
            EmptyNote = isInHub && currency == Currency.Energy ? EnergyNote : null,
            EnoughFor = FullBar,
            Gain = gain,
            ShowsFactor = !isInHub && currency == Currency.Coin,
            // In the hub the four share the screen's width, and a long amount takes the plus's place.
            Plus = plus,
            AmountPlace = (AmountEdges(isInHub), AmountEdges(false), width - AmountEdges(isInHub).Total.X),
        };

        // Solid, so that nothing passing beneath, such as a house's name on the lane, shows through the amount.
        var pill = new Box(Palette.Night, Box.Round).Node.Named($"{currency} Counter").Sized(width, Height).With(counter).Holding(
            Ui.Rim(), counter.Icon, counter.Text);
        if (isInHub)
        {
            var income = new Node("Income Place").Filling().Holding(Backing(counter.GeneratorText), counter.GeneratorText);
            pill.Holding(income, Backing(counter.ExtraText), counter.ExtraText);
            if (currency == Currency.Coin) pill.Holding(Thousands(income));
        }
        else
        {
            pill.Holding(counter.GeneratorText, counter.ExtraText);
            if (currency == Currency.Coin) pill.Holding(Thousands(income: null));
        }
        pill.Holding(counter.AdBoostEffect);
        if (gain is not null) pill.Holding(new Node("Gain").Filling().With(new Group()).Holding(Backing(gain, alpha: 0.9f), gain));
        if (counter.EmptyNote is not null) FitsUnderTheStories(counter.ExtraText);
        if (plus is not null && openStore is not null)
            pill.Holding(plus, new HitArea().Filling(-6)).Pressable().OnClick(openStore);
        return pill;
    }

    /// <summary>
    /// Energy does not come back during play, and nothing else on screen says where it comes from: below a full bar the counter
    /// says so, however long the player stays.
    /// </summary>
    static IdleNumber FullBar() => Wallet.Limit(Currency.Energy);

    /// <summary>Where energy comes from, in a line: time away, with what an hour of it brings, and now and then a pet.</summary>
    public static string EnergyWays() => OfflineIncomeManager.Instance is { EnergyPerHour: var hourly } && hourly >= 1
        ? Loc.Format("Energy.Ways", hourly)
        : Loc.Get("Energy.Ways.Pets");

    // Asked every second while the bar is not full: the line is made again only for a new rate or language.
    static (IdleNumber Hourly, string Language, string Line)? _energyNote;

    static string EnergyNote()
    {
        var hourly = OfflineIncomeManager.Instance.EnergyPerHour;
        if (_energyNote is var (rate, language, line) && rate == hourly && language == Loc.Language) return line;
        line = hourly >= 1 ? Loc.Format("Counter.Energy.Away", hourly) : Loc.Get("Counter.Energy.Pets");
        _energyNote = (hourly, Loc.Language, line);
        return line;
    }

    /// <summary>
    /// The energy's note runs on under the story counter, and shrinks rather than reach past the screen's margin: the counters
    /// fill the width, and the energy's note starts this far from the right edge of the screen.
    /// </summary>
    static void FitsUnderTheStories(Text note)
    {
        const float NoteWidth = 416;
        note.Sized(NoteWidth, 0);
        (note.Wraps, note.MinSize) = (false, 22);
    }

    /// <summary>What was given back, on a dark pill of its own in the note's place under the amount.</summary>
    static Text Gain() => Ui.Strong(size: 34).OnPicture(Palette.Amber).Named("Gain Amount")
        .Pivoted(Anchor.TopLeft).Pinned(Anchor.BottomLeft, 78, -4).Aligned(Anchor.TopLeft);

    // A long amount shrinks to stay whole and a finger's width clear of the plus, which it would otherwise touch.
    static Text Amount(bool isInHub)
    {
        var amount = Ui.Strong(size: 36).Named("Amount").Tinted(Palette.Cream).Aligned(Anchor.Left).Filling(AmountEdges(isInHub));
        amount.MinSize = 22;
        return amount;
    }

    static Edges AmountEdges(bool besidePlus) => new(78, 0, besidePlus ? 66 : 16, 0);

    /// <summary>In the hub it hangs under the amount. Other scenes need that room, so it takes the plus's place.</summary>
    static Text Footnote(bool hangs) => hangs
        ? Ui.Strong(size: 30).OnPicture(Palette.Amber)
            .Pivoted(Anchor.TopLeft).Pinned(Anchor.BottomLeft, 78, -4).Aligned(Anchor.TopLeft)
        : Ui.Strong(size: 28).Tinted(Palette.Amber).Aligned(Anchor.Right).Filling(new Edges(22, 0));

    /// <summary>In the room it takes the income's place a while; in a game, where the income is in the pill, it hangs below.</summary>
    static Node Thousands(Node? income)
    {
        // It shrinks rather than run into the energy's note, which may be up beside it.
        var note = Footnote(hangs: true).Named("Thousands Note").Sized(500, 0);
        (note.Wraps, note.MinSize) = (false, 22);
        return new Node("Thousands").Filling().With(new ThousandsNote { Note = note, Income = income, IsInHub = income is not null })
            .Holding(Backing(note), note);
    }

    static Node Backing(Text footnote, float alpha = 0.62f) =>
        new Node($"{footnote.Node.Name} Backing").With(new FootnoteBacking { Of = footnote })
            .Holding(new Box(Palette.Night.WithAlpha(alpha), Box.Round).Filling());

    static Node Plus() => Ui.Badge(Tone.Buy, "plus", 42).Named("Plus").Pinned(Anchor.Right, -33);
}
