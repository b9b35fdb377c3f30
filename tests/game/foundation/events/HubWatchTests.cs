/*
 * Tests the two guards around hubs: HubUses, which classifies what a method's compiled code does
 * with a hub field, and the watch that checks a running game for queries with two answerers or
 * none. The first test runs the analysis over the small methods of Uses, which are read but not
 * called. The other two put a faulty component, SecondBank or Asker, into a game and compare the
 * exact text of the PilotException.
 */
using Nooklane.Foundation;
using Nooklane.Minigames.Music;

namespace Nooklane.Tests;

public sealed class HubWatchTests
{
    [Theory]
    [InlineData(nameof(Uses.Add), HubUse.Joins)]
    [InlineData(nameof(Uses.AddMethodOfProperty), HubUse.Joins)]
    [InlineData(nameof(Uses.Assign), HubUse.Assigns)]
    [InlineData(nameof(Uses.Remove), HubUse.Leaves)]
    [InlineData(nameof(Uses.Empty), HubUse.Clears)]
    [InlineData(nameof(Uses.Raise), HubUse.Raises)]
    [InlineData(nameof(Uses.RaiseEither), HubUse.Raises)]
    [InlineData(nameof(Uses.RaiseGuarded), HubUse.Raises)]
    [InlineData(nameof(Uses.Poll), HubUse.Raises)]
    [InlineData(nameof(Uses.AskSafely), HubUse.Raises)]
    [InlineData(nameof(Uses.Ask), HubUse.Asks)]
    [InlineData(nameof(Uses.AskWith), HubUse.Asks)]
    [InlineData(nameof(Uses.Check), HubUse.Reads)]
    public void TheCompiledCodeTellsHowAMethodUsesAHub(string method, HubUse expected)
    {
        // Distinct allows a method to touch hubs more than once, as RaiseEither does, so long as
        // all its uses are of one kind.
        var found = HubUses.Of(typeof(Uses).GetMethod(method)!).Select(use => use.Use).Distinct();
        Assert.Equal([expected], found);
    }

    [Fact]
    public void ASecondAnswerToAQueryFailsNamingBoth()
    {
        // The clash is found while the game is being set up, before any frame is stepped by the
        // test.
        var fault = Assert.Throws<PilotException>(() => TestGame.Core(extras: () => [new Node("Bank").With(new SecondBank())]));

        Assert.Equal(
            "HubEvents.GetCurrencyExtra has one answerer, but Bank (SecondBank): Extra now answers it beside " +
            "CurrencyManager (CurrencyManager): GetCurrencyExtra, and would win.", fault.Message);
    }

    [Fact]
    public void AnAskThatNobodyAnswersSaysWhichQuery()
    {
        using var game = TestGame.Core();
        // The node is added after the start, so the unanswered query is first asked in the step
        // below.
        game.App.Node.Holding(new Node("Asker").With(new Asker()));

        var fault = Assert.Throws<PilotException>(() => game.Step()).Message;

        // The message must name the property getter, even though the getter may be inlined into
        // OnFrame.
        Assert.Equal("MusicGameEvents.GetSongSpeed was asked in Asker.get_Speed, and nothing answers it.", fault);
    }

    [EventHub]
    static class Hub
    {
        public static Action? Told, Other = null;
        public static Func<int>? Asked;
    }

    /// <summary>One way of using a hub in each method, as the game writes them.</summary>
    public sealed class Uses
    {
        Action Handler { get; } = () => { };

        public static void Add() => Hub.Told += Add;

        /// <summary>
        /// This loads Invoke as a method to point at. It must count as joining the hub and not as
        /// raising it.
        /// </summary>
        public void AddMethodOfProperty() => Hub.Told += Handler.Invoke;

        public static void Assign() => Hub.Asked = () => 1;

        public static void Remove() => Hub.Told -= Add;

        public static void Empty() => Hub.Asked = null;

        public static void Raise() => Hub.Told?.Invoke();

        /// <summary>
        /// Two fields are loaded on different branches before the one call, and each has to be seen
        /// as raised.
        /// </summary>
        public static void RaiseEither() => (Hub.Told ?? Hub.Other)?.Invoke();

        public static void RaiseGuarded() => Hub.Told.RaiseGuarded();

        public static int Poll()
        {
            var sum = 0;
            foreach (var answer in Delegate.EnumerateInvocationList(Hub.Asked)) sum += answer();
            return sum;
        }

        /// <summary>
        /// A query invoked behind a null check tolerates having no answerer, so it counts as
        /// raised. Ask and AskWith call it unchecked and count as asking.
        /// </summary>
        public static int AskSafely() => Hub.Asked?.Invoke() ?? 0;

        public static int Ask() => Hub.Asked!();

        /// <summary>
        /// Another call follows the query here and must not be taken for the use of the hub.
        /// </summary>
        public static int AskWith() => Hub.Asked!() + Math.Abs(-1);

        public static bool Check() => Hub.Told is null;
    }

    sealed class SecondBank : BaseBehaviour
    {
        /// <summary>
        /// CurrencyManager already answers this query, so joining it makes a second answerer.
        /// </summary>
        protected override void RegisterEvents() => HubEvents.GetCurrencyExtra += Extra;

        IdleNumber Extra(Currency currency) => 0;
    }

    /// <summary>Asks as <c>Wallet</c> does, in a property small enough to be inlined where it is read.</summary>
    sealed class Asker : Component
    {
        static float Speed => MusicGameEvents.GetSongSpeed!();

        protected override void OnFrame() => _ = Speed * 2;
    }
}
