/*
 * Collects the types a type refers to by combining reflection over its declarations with a walk
 * through the IL of its method bodies. Whatever turns up goes through one local function that
 * reduces it to plain definitions in a set, while a lazy iterator decodes the instructions and
 * resolves their metadata tokens. Nested types are not entered, so a caller that wants closures
 * counted has to pass them in as well.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Brickway.Game.Tests.Layering;

/// <summary>
/// The types a type uses: its base, interfaces, members' signatures, locals, and every type, field and method its
/// IL names. Compiler-made closures and state machines are nested, so they count for the type that wrote them.
/// </summary>
internal static class TypeReferences
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
        | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by the signed 16-bit opcode value, so two-byte opcodes have negative keys and the
    /// lookup must build its key the same way.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    public static IEnumerable<Type> Of(Type type)
    {
        var found = new HashSet<Type>();
        void Add(Type? t)
        {
            if (t == null || t.IsGenericParameter) return;
            // Arrays, by-refs and pointers are peeled one layer per call, so Player[][] ends as
            // Player.
            if (t.HasElementType) { Add(t.GetElementType()); return; }
            // A constructed generic counts as its arguments plus its open definition: List<Player>
            // adds Player and List<>.
            if (t.IsGenericType && !t.IsGenericTypeDefinition)
            {
                foreach (var a in t.GetGenericArguments()) Add(a);
                t = t.GetGenericTypeDefinition();
            }
            found.Add(t);
        }

        Add(type.BaseType);
        foreach (var i in type.GetInterfaces()) Add(i);
        foreach (var f in type.GetFields(Declared)) Add(f.FieldType);
        foreach (var p in type.GetProperties(Declared)) Add(p.PropertyType);
        foreach (var e in type.GetEvents(Declared)) Add(e.EventHandlerType);
        // The flags include static and non-public members, so static constructors, and with them
        // field initialisers, are read too.
        foreach (MethodBase m in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (m is MethodInfo mi) Add(mi.ReturnType);
            foreach (var p in m.GetParameters()) Add(p.ParameterType);
            var body = m.GetMethodBody();
            // Abstract and extern methods have no IL; their signature has already been counted.
            if (body == null) continue;
            foreach (var l in body.LocalVariables) Add(l.LocalType);
            foreach (var member in Operands(m, body.GetILAsByteArray() ?? []))
            {
                switch (member)
                {
                    case Type t: Add(t); break;
                    case FieldInfo f: Add(f.DeclaringType); Add(f.FieldType); break;
                    case MethodBase mb:
                        Add(mb.DeclaringType);
                        // For a generic call returning T, the resolved return type is what brings
                        // the type argument in.
                        if (mb is MethodInfo r) Add(r.ReturnType);
                        break;
                }
            }
        }
        found.Remove(type);
        return found;
    }

    // Walks the IL and resolves the operand of every instruction that names a type, field or method.
    private static IEnumerable<MemberInfo> Operands(MethodBase method, byte[] il)
    {
        // Tokens inside generic code only resolve with the surrounding type and method arguments.
        // Constructors are never generic, and asking them for generic arguments throws, hence the
        // check.
        var typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        int i = 0;
        while (i < il.Length)
        {
            // 0xFE prefixes a two-byte opcode: FE 01 becomes 0xFE01. The index must end just past
            // the opcode, since a wrong step misreads everything after it.
            short value = il[i] == 0xFE ? (short)(0xFE00 | il[++i]) : il[i];
            i++;
            var op = OpCodesByValue[value];
            switch (op.OperandType)
            {
                case OperandType.InlineNone: break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar: i += 1; break;
                case OperandType.InlineVar: i += 2; break;
                case OperandType.InlineI8 or OperandType.InlineR: i += 8; break;
                // A switch holds a count and then that many 4-byte targets, so three targets take
                // 4 + 12 = 16 bytes.
                case OperandType.InlineSwitch: i += 4 + 4 * BitConverter.ToInt32(il, i); break;
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineType or OperandType.InlineTok:
                    int token = BitConverter.ToInt32(il, i);
                    i += 4;
                    MemberInfo? member = null;
                    try { member = method.Module.ResolveMember(token, typeArgs, methodArgs); }
                    catch (ArgumentException) { }
                    if (member != null) yield return member;
                    break;
                // The remaining operand kinds, such as long branches, strings and 32-bit numbers,
                // take four bytes.
                default: i += 4; break;
            }
        }
    }
}
