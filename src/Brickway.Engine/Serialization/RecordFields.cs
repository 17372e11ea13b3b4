using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization.Metadata;
using Brickway.Engine.Core;

namespace Brickway.Engine.Serialization;

/// <summary>
/// Which types are records and which of their fields are written: public instance fields and fields marked
/// [Serialized], base class first, each class in declaration order; not static, const, readonly, [NonSerialized],
/// properties, or fields of a type the format has no form for (dictionaries, nested containers, objects of the scene).
/// </summary>
internal static class RecordFields
{
    private static readonly HashSet<Type> CoreLibraryRecords = [typeof(Vector2), typeof(Vector3), typeof(Vector4), typeof(Quaternion)];

    /// <summary>The type-info modifier: replaces the default member list of a record type with its fields.</summary>
    public static void Apply(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || !IsRecord(info.Type)) return;
        info.Properties.Clear();
        Type type = info.Type;
        // Like the engine's record reader: a fresh instance without constructor or field initialisers.
        info.CreateObject = () => RuntimeHelpers.GetUninitializedObject(type);
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var field in Of(type))
        {
            if (!names.Add(field.Name)) continue;
            var property = info.CreateJsonPropertyInfo(field.FieldType, field.Name);
            Type fieldType = field.FieldType;
            property.Get = owner => field.GetValue(owner) ?? EmptyValue(fieldType);
            property.Set = (owner, value) => field.SetValue(owner, value);
            info.Properties.Add(property);
        }
    }

    public static IEnumerable<FieldInfo> Of(Type type)
    {
        var chain = new Stack<Type>();
        for (var t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType) chain.Push(t);
        foreach (var t in chain)
        {
            var fields = t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            Array.Sort(fields, (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
            foreach (var f in fields)
                if ((f.IsPublic || f.IsDefined(typeof(SerializedAttribute))) && !f.IsInitOnly && !f.IsDefined(typeof(NonSerializedAttribute)) && IsWritable(f.FieldType, true))
                    yield return f;
        }
    }

    /// <summary>A plain class or struct of ours whose fields become a JSON object.</summary>
    public static bool IsRecord(Type t)
    {
        if (t.IsPrimitive || t.IsEnum || t.IsArray || t.IsPointer || t.IsInterface || t.IsAbstract || t.ContainsGenericParameters) return false;
        if (t == typeof(string) || Nullable.GetUnderlyingType(t) != null) return false;
        if (typeof(Delegate).IsAssignableFrom(t) || typeof(IEnumerable).IsAssignableFrom(t)) return false;
        return t.Assembly != typeof(object).Assembly || CoreLibraryRecords.Contains(t);
    }

    private static bool IsWritable(Type t, bool containerAllowed)
    {
        if (t.IsPrimitive) return t != typeof(IntPtr) && t != typeof(UIntPtr);
        if (t == typeof(string) || t.IsEnum) return true;
        if (t.IsArray) return containerAllowed && t.GetArrayRank() == 1 && IsWritable(t.GetElementType()!, false);
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
            return containerAllowed && IsWritable(t.GetGenericArguments()[0], false);
        // Objects of the scene are references, not values; they have no JSON form.
        if (typeof(Component).IsAssignableFrom(t) || t == typeof(GameObject)) return false;
        return IsRecord(t);
    }

    // Null texts, lists and records are written as their empty forms, never as null.
    private static object? EmptyValue(Type t)
    {
        if (t == typeof(string)) return "";
        if (t.IsArray) return Array.CreateInstance(t.GetElementType()!, 0);
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) return Activator.CreateInstance(t);
        if (IsRecord(t) && !t.IsValueType) return RuntimeHelpers.GetUninitializedObject(t);
        return null;
    }
}
