/*
 * Gives scripts reflection access to live objects: a name is resolved to a MemberInfo, which is
 * then read, written or asked for its type, and lists are counted, read and written by index. The
 * list methods accept IList as well as types that only offer an int indexer. Exceptions from
 * getters and setters, and writes to read-only members, become ScriptFailure with a readable
 * message. No entry method tests the range, so an index has to be checked against CountOf first.
 */
using System.Collections;
using System.Reflection;

namespace Drovik.Engine.Automation;

/// <summary>Reads and writes public fields, properties and list entries by name: exact case first, then any case.</summary>
internal static class MemberAccess
{
    private const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy;

    /// <summary>
    /// Fields and properties are both tried in exact case before either is tried in any case, so
    /// asking for speed picks a property speed over a field Speed.
    /// </summary>
    public static MemberInfo? Find(Type type, string name) =>
        Find(type, name, StringComparison.Ordinal) ?? Find(type, name, StringComparison.OrdinalIgnoreCase);

    private static MemberInfo? Find(Type type, string name, StringComparison comparison)
    {
        foreach (var field in type.GetFields(Public))
        {
            if (string.Equals(field.Name, name, comparison))
            {
                return field;
            }
        }

        foreach (var property in type.GetProperties(Public))
        {
            // Indexers and properties without a public getter are passed over, which is why Get
            // can use GetMethod without a null check.
            if (string.Equals(property.Name, name, comparison) && property.GetIndexParameters().Length == 0 && property.GetMethod is { IsPublic: true })
            {
                return property;
            }
        }

        return null;
    }

    public static Type TypeOf(MemberInfo member) => member switch
    {
        FieldInfo field => field.FieldType,
        PropertyInfo property => property.PropertyType,
        _ => typeof(object),
    };

    public static object? Get(object owner, MemberInfo member)
    {
        try
        {
            return member switch
            {
                FieldInfo field => field.GetValue(field.IsStatic ? null : owner),
                PropertyInfo property => property.GetValue(property.GetMethod!.IsStatic ? null : owner),
                _ => null,
            };
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            // Reflection wraps what a getter throws; the inner exception holds the real cause.
            throw new ScriptFailure($"reading {member.Name} threw {e.InnerException.GetType().Name}: {e.InnerException.Message}");
        }
    }

    public static void Set(object owner, MemberInfo member, object? value)
    {
        // A struct owner arrives boxed, so a write would change the box and leave the place it was
        // read from as it was.
        if (owner.GetType().IsValueType)
        {
            throw new ScriptFailure($"{member.Name} is part of a {owner.GetType().Name} value; set the whole value instead");
        }

        try
        {
            switch (member)
            {
                // Readonly and const fields fail this guard and end in the read-only failure
                // below.
                case FieldInfo field when !field.IsInitOnly && !field.IsLiteral:
                    field.SetValue(field.IsStatic ? null : owner, value);
                    return;
                case PropertyInfo { SetMethod.IsPublic: true } property:
                    property.SetValue(property.SetMethod.IsStatic ? null : owner, value);
                    return;
                default:
                    throw new ScriptFailure($"{member.Name} is read-only");
            }
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            throw new ScriptFailure($"setting {member.Name} threw {e.InnerException.GetType().Name}: {e.InnerException.Message}");
        }
    }

    /// <summary>The number of entries when <paramref name="value"/> is a list or array, else null.</summary>
    public static int? CountOf(object value)
    {
        if (value is ICollection collection)
        {
            return collection.Count;
        }

        // Without ICollection, both an int Count and an int indexer are required: a HashSet has
        // the Count but no indexer, so it gives null.
        var count = value.GetType().GetProperty("Count", BindingFlags.Public | BindingFlags.Instance);
        return count?.PropertyType == typeof(int) && IndexerOf(value.GetType()) != null ? (int?)count.GetValue(value) : null;
    }

    public static object? GetEntry(object list, int index)
    {
        if (list is IList plain)
        {
            return plain[index];
        }

        return IndexerOf(list.GetType())!.GetValue(list, [index]);
    }

    public static void SetEntry(object list, int index, object? value)
    {
        // Arrays and List take this way. A read-only list such as ReadOnlyCollection drops to its
        // public indexer, which has no setter, and ends in the failure.
        if (list is IList { IsReadOnly: false } plain)
        {
            plain[index] = value;
            return;
        }

        var indexer = IndexerOf(list.GetType());
        if (indexer?.SetMethod is not { IsPublic: true })
        {
            throw new ScriptFailure($"the entries of this {list.GetType().Name} are read-only");
        }

        indexer.SetValue(list, value, [index]);
    }

    public static Type EntryType(object list)
    {
        var type = list.GetType();
        // An array has no indexer property to reflect on, so its element type is asked for
        // directly.
        if (type.IsArray)
        {
            return type.GetElementType()!;
        }

        return IndexerOf(type)?.PropertyType ?? typeof(object);
    }

    /// <summary>
    /// Takes the first public indexer with a single int parameter; one keyed by string is skipped.
    /// </summary>
    private static PropertyInfo? IndexerOf(Type type)
    {
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            var parameters = property.GetIndexParameters();
            if (parameters.Length == 1 && parameters[0].ParameterType == typeof(int))
            {
                return property;
            }
        }

        return null;
    }
}
