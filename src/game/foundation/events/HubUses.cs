using System.Reflection;
using System.Reflection.Emit;

namespace Nooklane.Foundation;

/// <summary>What a method does with a hub field.</summary>
public enum HubUse
{
    /// <summary><c>+=</c>: the method listens, or answers.</summary>
    Joins,

    /// <summary><c>=</c>, with a handler: the method answers in place of whoever did.</summary>
    Assigns,

    /// <summary><c>-=</c>.</summary>
    Leaves,

    /// <summary><c>= null</c>.</summary>
    Clears,

    /// <summary><c>?.Invoke</c>, or the field handed on to be raised: the method raises it, or asks it.</summary>
    Raises,

    /// <summary><c>!()</c>: the method asks, trusting an answerer to be there.</summary>
    Asks,

    /// <summary>Anything else, such as <c>is null</c>.</summary>
    Reads,
}

/// <summary>What a compiled method does with the event hubs, read from its instructions.</summary>
public static class HubUses
{
    public static IEnumerable<(FieldInfo Field, HubUse Use)> Of(MethodBase method)
    {
        var code = Instructions.Of(method);
        for (var at = 0; at < code.Length; at++)
        {
            if (code[at].Member is not FieldInfo field || !EventHubs.Holds(field)) continue;
            if (code[at].Code == OpCodes.Stsfld) yield return (field, Store(code, at));
            else if (code[at].Code == OpCodes.Ldsfld && Load(code, at, field) is { } use) yield return (field, use);
        }
    }

    static HubUse Store(Instruction[] code, int at) =>
        code[at - 1].Code == OpCodes.Ldnull ? HubUse.Clears
        : code[at - 1].Code != OpCodes.Castclass ? HubUse.Assigns
        : IsDelegate(code[at - 2].Member, nameof(Delegate.Combine)) ? HubUse.Joins
        : IsDelegate(code[at - 2].Member, nameof(Delegate.Remove)) ? HubUse.Leaves
        : HubUse.Assigns;

    /// <summary>What the field is loaded for, or null when the load is the first half of a join or a leave.</summary>
    static HubUse? Load(Instruction[] code, int at, FieldInfo field)
    {
        if (code[at + 1].Code == OpCodes.Dup) return HubUse.Raises; // the test for null of ?.Invoke
        for (var next = at + 1; next < code.Length; next++)
        {
            var (op, member) = code[next];
            if (IsDelegate(member, nameof(Delegate.Combine)) || IsDelegate(member, nameof(Delegate.Remove))) return null;
            if (op == OpCodes.Ret) return HubUse.Reads;
            if (member is not MethodInfo method || op != OpCodes.Call && op != OpCodes.Callvirt) continue;
            if (method.Name == "Invoke" && method.DeclaringType == field.FieldType) return HubUse.Asks;
            if (method.GetParameters().Any(parameter => parameter.ParameterType == field.FieldType)) return HubUse.Raises;
        }

        return HubUse.Reads;
    }

    static bool IsDelegate(MemberInfo? member, string name) =>
        member is MethodInfo method && method.DeclaringType == typeof(Delegate) && method.Name == name;
}
