/*
 * Checks the wiring of the game's event hubs from its compiled code, without running it. Uses is
 * built once by passing each declared method and constructor to HubUses.Of, and maps a hub field
 * to the ways and places it is used. The tests then compare those uses with the attributes on the
 * fields: both ends must exist, plain assignment is limited to a fixed list, and queries must be
 * answered in RegisterEvents.
 */
using System.Reflection;
using Nooklane.Foundation;

namespace Nooklane.Tests;

public sealed class EventHubTests
{
    /// <summary>
    /// DeclaredOnly keeps an inherited method from being counted again for each subclass.
    /// </summary>
    const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>Every use of every hub field in the game, lambdas, iterators and async steps included.</summary>
    static readonly ILookup<FieldInfo, (HubUse Use, MethodBase Method)> Uses = (
        from type in typeof(EventHubs).Assembly.GetTypes()
        from method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared))
        from use in HubUses.Of(method)
        select (use.Field, use.Use, method)).ToLookup(use => use.Field, use => (use.Use, use.method));

    [Fact]
    public void EveryHubFieldIsRaisedAndHeardOrSaysWhyNot()
    {
        // A field is at fault when it is fully used yet marked dormant, or lacks an end and is not
        // marked. A field without any use gives an empty group in the lookup, so raised and heard
        // are both false, and the missing raiser is what gets reported.
        var faults = string.Join('\n',
            from field in EventHubs.All
            let raised = Uses[field].Any(use => use.Use is HubUse.Raises or HubUse.Asks)
            let heard = Uses[field].Any(use => use.Use is HubUse.Joins or HubUse.Assigns)
            let dormant = field.IsDefined(typeof(DormantAttribute))
            where (raised && heard) == dormant
            select (raised, heard) switch
            {
                (true, true) => $"{EventHubs.Name(field)} is raised and heard, but marked dormant.",
                (false, _) => $"Nothing raises {EventHubs.Name(field)}.",
                _ => $"Nothing listens to {EventHubs.Name(field)}.",
            });

        Assert.True(faults == "", faults);
    }

    /// <summary>
    /// A field set with <c>=</c> drops whoever listened before. Three queries mean to, and the tutorial's hub forgets who
    /// follows it when the tutorial goes.
    /// </summary>
    [Fact]
    public void OnlyTheAssignedQueriesAndTheTutorialAreSetOrEmptied()
    {
        var set =
            from field in EventHubs.All
            where Uses[field].Any(use => use.Use is HubUse.Assigns or HubUse.Clears)
            select EventHubs.Name(field);

        // The result is sorted by name, so a new entry has to be put in its sorted place.
        Assert.Equal(
            [
                "AppEvents.GetApp", "MusicGameEvents.GetCurrentSongTime", "RoomEvents.IsCurrentRoomLoadingComplete",
                "TutorialEvents.OnTutorialStarted", "TutorialEvents.OnTutorialStateChange",
            ],
            set.Order());
    }

    /// <summary>The watch counts a query's answerers around a component's <c>RegisterEvents</c>.</summary>
    [Fact]
    public void QueriesAreAnsweredWhereTheWatchSeesIt()
    {
        // Joins alone are checked, so queries set by assignment pass. A join inside a lambda is
        // compiled into a method of another name and is therefore reported. Comparing with true
        // also reports a method that has no declaring type.
        Assert.Empty(
            from field in EventHubs.All
            where EventHubs.IsQuery(field) && !field.IsDefined(typeof(PolledAttribute))
            from use in Uses[field]
            where use.Use == HubUse.Joins
            where use.Method.Name != "RegisterEvents" || use.Method.DeclaringType?.IsSubclassOf(typeof(BaseBehaviour)) != true
            select $"{use.Method.DeclaringType?.Name}.{use.Method.Name} answers {EventHubs.Name(field)}");
    }
}
