/*
 * Reads the compiled game assembly by reflection to find classes that nothing creates or mentions.
 * The test first gathers a set of used types from the instructions of each declared method and
 * constructor, through Named, and from attribute arguments. It then lists the concrete top-level
 * classes outside that set that carry no DormantAttribute, so a failure prints their names.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using Nooklane.Foundation;

namespace Nooklane.Tests;

public sealed class DormantTests
{
    const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    static readonly Assembly Game = typeof(EventHubs).Assembly;

    /// <summary>
    /// A class that the game never makes, nor names as a type argument or in an attribute, is a door to nowhere: it says why
    /// it stays, or it goes.
    /// </summary>
    [Fact]
    public void WhatTheGameNeverMakesSaysWhyItStays()
    {
        var made = (
            from type in Game.GetTypes()
            from method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared))
            from step in Instructions.Of(method)
            from named in Named(step)
            select named).Concat(
            from type in Game.GetTypes()
            from attribute in type.GetCustomAttributesData()
            from argument in attribute.ConstructorArguments
            where argument.Value is Type
            select (Type)argument.Value!).ToHashSet();

        // Static classes are abstract in metadata, so the first filter drops them along with true
        // abstract classes.
        Assert.Empty(
            from type in Game.GetTypes()
            where type is { IsClass: true, IsAbstract: false, IsNested: false } && !type.IsDefined(typeof(CompilerGeneratedAttribute))
            where !typeof(Attribute).IsAssignableFrom(type) && !typeof(Delegate).IsAssignableFrom(type)
            where !made.Contains(type) && !type.IsDefined(typeof(DormantAttribute))
            select type.Name);
    }

    /// <summary>
    /// The order of the arms matters. A newobj yields the constructed type itself, while a
    /// constructor called as a base falls through to the later arms. A generic method yields its
    /// own type arguments before those of a generic declaring type are considered.
    /// </summary>
    static IEnumerable<Type> Named(Instruction step) => step.Member switch
    {
        ConstructorInfo made when step.Code == OpCodes.Newobj => [made.DeclaringType!],
        MethodInfo { IsGenericMethod: true } method => method.GetGenericArguments(),
        MethodBase { DeclaringType: { IsGenericType: true } generic } => generic.GetGenericArguments(),
        _ => [],
    };
}
