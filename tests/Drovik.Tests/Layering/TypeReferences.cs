/*
 * Collects the types that one type depends on, through reflection for its declarations and by
 * walking the raw IL of its methods. Of gathers everything into one set through its local Add,
 * which breaks compound types into plain ones; InBody supplies the types named inside a method
 * body. The walk has to know the exact operand size of each instruction, because one wrong step
 * would make it read operands as opcodes.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Drovik.Tests.Layering;

/// <summary>
/// The types one type uses: its base and interfaces, its members' signatures and every type, field and method its
/// IL names (lambdas, iterators and other nested types count for the outer type, whose namespace they share).
/// </summary>
public static class TypeReferences
{
    /// <summary>
    /// DeclaredOnly leaves inherited members to the base type, which is examined in its own right.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by the signed 16-bit opcode value, so two-byte opcodes have negative keys.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>
    /// The result can include the type itself and types from other assemblies; callers filter.
    /// </summary>
    public static IEnumerable<Type> Of(Type type)
    {
        var found = new HashSet<Type>();
        void Add(Type? t)
        {
            if (t == null)
            {
                return;
            }

            // Arrays, by-refs and pointers are unwrapped until a plain type is left.
            if (t.HasElementType)
            {
                Add(t.GetElementType());
                return;
            }

            // A closed generic counts as its definition plus each argument: List<Uri> adds List<>
            // and Uri.
            if (t.IsGenericType && !t.IsGenericTypeDefinition)
            {
                Add(t.GetGenericTypeDefinition());
                foreach (var argument in t.GetGenericArguments())
                {
                    Add(argument);
                }

                return;
            }

            // A type parameter such as T names no real type.
            if (!t.IsGenericParameter)
            {
                found.Add(t);
            }
        }

        Add(type.BaseType);
        foreach (var face in type.GetInterfaces())
        {
            Add(face);
        }

        foreach (var field in type.GetFields(Declared))
        {
            Add(field.FieldType);
        }

        foreach (var property in type.GetProperties(Declared))
        {
            Add(property.PropertyType);
        }

        foreach (var @event in type.GetEvents(Declared))
        {
            Add(@event.EventHandlerType);
        }

        // Property and event accessors are among the methods, so their bodies are read too.
        // Constructors come from a separate call.
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method is MethodInfo info)
            {
                Add(info.ReturnType);
            }

            foreach (var parameter in method.GetParameters())
            {
                Add(parameter.ParameterType);
            }

            foreach (var used in InBody(method))
            {
                Add(used);
            }
        }

        return found;
    }

    private static IEnumerable<Type> InBody(MethodBase method)
    {
        // Abstract and extern methods have no IL body.
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il == null)
        {
            yield break;
        }

        var module = method.Module;
        // Tokens inside generic code may refer to type parameters, which ResolveMember can resolve
        // only with these arguments.
        var typeArguments = method.DeclaringType?.IsGenericType == true ? method.DeclaringType.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var at = 0;
        while (at < il.Length)
        {
            short value = il[at++];
            if (value == 0xFE)
            {
                // 0xFE announces a two-byte opcode. The cast wraps to the signed value used as the
                // key: 0xFE01 becomes -511.
                value = (short)(0xFE00 | il[at++]);
            }

            // The operand length of an unknown opcode is unknown too, so the walk cannot find the
            // next instruction and ends.
            if (!OpCodesByValue.TryGetValue(value, out var op))
            {
                yield break;
            }

            switch (op.OperandType)
            {
                case OperandType.InlineType:
                case OperandType.InlineTok:
                case OperandType.InlineField:
                case OperandType.InlineMethod:
                    var token = BitConverter.ToInt32(il, at);
                    // Moves past the token before resolving it, so a failed lookup still leaves
                    // the walk at the next instruction.
                    at += 4;
                    Type? resolved = null;
                    try
                    {
                        // A field or method counts as a use of the type that declares it.
                        resolved = module.ResolveMember(token, typeArguments, methodArguments) switch
                        {
                            Type t => t,
                            FieldInfo f => f.DeclaringType,
                            MethodBase m => m.DeclaringType,
                            _ => null,
                        };
                    }
                    catch (ArgumentException)
                    {
                    }

                    if (resolved != null)
                    {
                        yield return resolved;
                    }

                    break;
                case OperandType.InlineSwitch:
                    var count = BitConverter.ToInt32(il, at);
                    // A switch holds a count and then one four-byte target for each case: 3 cases
                    // take 4 + 12 = 16 bytes.
                    at += 4 + count * 4;
                    break;
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineBrTarget:
                case OperandType.ShortInlineI:
                case OperandType.ShortInlineVar:
                    at += 1;
                    break;
                case OperandType.InlineVar:
                    at += 2;
                    break;
                case OperandType.InlineI8:
                case OperandType.InlineR:
                    at += 8;
                    break;
                // The remaining operand kinds, such as long branches, 32-bit integers, strings and
                // short floats, all take four bytes.
                default:
                    at += 4;
                    break;
            }
        }
    }
}
