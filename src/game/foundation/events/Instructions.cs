using System.Reflection;
using System.Reflection.Emit;

namespace Nooklane.Foundation;

/// <summary>One instruction of a compiled method, with the field or method it names, if any.</summary>
public readonly record struct Instruction(OpCode Code, MemberInfo? Member);

/// <summary>Reads a compiled method's instructions: enough to see which hub fields it reads and writes, and how.</summary>
public static class Instructions
{
    static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    public static Instruction[] Of(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        var instructions = new List<Instruction>();
        for (var at = 0; at < il.Length;)
        {
            var code = Codes[il[at] == 0xFE ? unchecked((short)(0xFE00 | il[at + 1])) : il[at]];
            at += code.Size;
            var member = code.OperandType is OperandType.InlineField or OperandType.InlineMethod
                ? Resolve(method, BitConverter.ToInt32(il, at))
                : null;
            at += OperandSize(code.OperandType, il, at);
            instructions.Add(new Instruction(code, member));
        }

        return [.. instructions];
    }

    static MemberInfo? Resolve(MethodBase method, int token)
    {
        var typeArguments = method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        try
        {
            return method.Module.ResolveMember(token, typeArguments, methodArguments);
        }
        catch (Exception unresolved) when (unresolved is ArgumentException or TypeLoadException or MissingMemberException
                                               or BadImageFormatException or IOException)
        {
            return null; // a token that names no member, or one of an assembly that cannot load, names no hub field either
        }
    }

    static int OperandSize(OperandType operand, byte[] il, int at) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };
}
