/*
 * Builds one screen-sized UI node whose children show the frame time, log a big-number check and
 * turn quick taps in the top corners into cheats.
 */
namespace Nooklane.Foundation;

/// <summary>The tools of the editor run: a frame meter, and an unseen button in each top corner.</summary>
public static class DebugTools
{
    const int OverEverything = 30_000;

    // Small enough to stay clear of the counters.
    const float ButtonSide = 36;

    public static Node Build()
    {
        // Height is two hundredths of the screen's, cut to a whole number: a height of 1,920 would
        // give 38.
        var line = new Vector2(Screen.Width, FPSDisplay.Height);
        var (coins, swap) = (new Button(), new Button());
        var swapped = new Text { Term = "Debug.SaveSwapped", Size = 28, Align = Anchor.Right, Wraps = false };
        var meter = new Text { Size = FPSDisplay.Height, Align = Anchor.TopLeft, Wraps = false };

        // The second Sized replaces the square that Corner set, giving both texts a full line. The
        // swapped text stays hidden until SaveSwitchCheatButton, which holds it as Label,
        // activates it.
        return new Node("Debug Tools").Sized(Screen.Size).OnLayer(Layer.UI).Ordered(OverEverything).Holding(
            new TestIdleNumber(),
            Corner(meter, "Frame Meter", Anchor.TopLeft).Sized(line).With(new FPSDisplay { Label = meter }),
            Corner(swapped, "Save Swapped", Anchor.TopRight).Sized(line).Hidden(),
            Corner(coins, "Coin Cheat", Anchor.TopLeft).With(new CurrencyCheatButton { Button = coins }),
            Corner(swap, "Save Swap", Anchor.TopRight).With(new SaveSwitchCheatButton { Button = swap, Label = swapped }));
    }

    static Node Corner(INode thing, string name, Vector2 corner) =>
        thing.Node.Named(name).Sized(ButtonSide).Pivoted(corner).Pinned(corner);
}
