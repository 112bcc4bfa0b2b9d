/*
 * Copies an object graph into another load context by walking its fields, so that a delegate and
 * the variables it captured can run against that context's own types. Copy maps the value's type
 * first and hands back the same object when the type is unchanged; otherwise it rebuilds the
 * object, array or delegate and goes through its contents recursively. One instance serves one
 * crossing, because its table of copies is what CopyBack later reverses.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Dominoes.Playtest;

/// <summary>
/// Carries values into another load context. An object whose type exists once per context is copied field by field;
/// any other, such as a text or a list of texts, is passed as it is.
/// </summary>
sealed class Crossing(AssemblyLoadContext destination)
{
    const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by identity, not equality, so two equal but separate objects stay separate, and one
    /// object reached twice yields one copy.
    /// </summary>
    readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);

    public object? Copy(object? value)
    {
        if (value is null)
            return null;
        if (copies.TryGetValue(value, out object? known))
            return known;
        if (value is Type named)
            return Map(named);
        if (value is Delegate function)
            return function.GetInvocationList().Select(CopyDelegate).Aggregate(Delegate.Combine!);

        var type = Map(value.GetType());
        if (type == value.GetType())
            return value;
        if (type.IsEnum)
            return Enum.ToObject(type, value);
        if (value is Array array)
            return CopyArray(array, type);

        // Recorded before its fields are filled, so that a cycle leading back here finds the copy
        // instead of recursing forever. No constructor runs.
        object copy = copies[value] = RuntimeHelpers.GetUninitializedObject(type);
        CopyFields(value, copy);
        return copy;
    }

    /// <summary>Brings a result home, along with whatever was assigned to captured variables.</summary>
    public object? CopyBack(object? result, AssemblyLoadContext home)
    {
        var back = new Crossing(home);
        // Seeded in reverse, so that a copy met on the way home turns back into its original.
        foreach (var (original, copy) in copies)
            back.copies[copy] = original;
        foreach (var (original, copy) in copies)
        {
            // Only compiler-generated objects, such as closures, are written back; a changed field
            // of any other copied object stays behind. Delegate fields keep their home values.
            if (original.GetType().IsDefined(typeof(CompilerGeneratedAttribute)))
                back.CopyFields(copy, original, skipDelegates: true);
        }

        return back.Copy(result);
    }

    /// <summary>
    /// Sorted by metadata token, own fields before inherited ones, because CopyFields pairs the two
    /// types' fields purely by position.
    /// </summary>
    static IEnumerable<FieldInfo> FieldsOf(Type? type) => type is null
        ? []
        : type.GetFields(Declared | BindingFlags.Instance).OrderBy(field => field.MetadataToken).Concat(FieldsOf(type.BaseType));

    void CopyFields(object from, object to, bool skipDelegates = false)
    {
        foreach (var (source, target) in FieldsOf(from.GetType()).Zip(FieldsOf(to.GetType())))
        {
            if (!(skipDelegates && source.FieldType.IsSubclassOf(typeof(Delegate))))
                target.SetValue(to, Copy(source.GetValue(from)));
        }
    }

    Array CopyArray(Array array, Type type)
    {
        var copy = Array.CreateInstanceFromArrayType(type, array.Length);
        copies[array] = copy;
        for (int i = 0; i < array.Length; i++)
            copy.SetValue(Copy(array.GetValue(i)), i);
        return copy;
    }

    Delegate CopyDelegate(Delegate function)
    {
        // The token tells overloads and lambdas apart where a name would not. It matches only if
        // both contexts load the same build of the assembly.
        var method = Map(function.Method.DeclaringType!).GetMethods(Declared | BindingFlags.Instance | BindingFlags.Static)
            .First(candidate => candidate.MetadataToken == function.Method.MetadataToken);
        if (method.IsGenericMethodDefinition)
            method = method.MakeGenericMethod([.. function.Method.GetGenericArguments().Select(Map)]);
        return Delegate.CreateDelegate(Map(function.GetType()), Copy(function.Target), method);
    }

    /// <summary>
    /// Generics are mapped piece by piece: a list of a copied type becomes the same list type over
    /// the destination's version, while a list of texts maps to itself and so is not copied.
    /// </summary>
    Type Map(Type type)
    {
        if (type.IsSZArray)
            return Map(type.GetElementType()!).MakeArrayType();
        if (type.IsConstructedGenericType)
            return Map(type.GetGenericTypeDefinition()).MakeGenericType([.. type.GetGenericArguments().Select(Map)]);
        return LaunchContext.IsCopied(type.Assembly.GetName())
            ? destination.LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!, throwOnError: true)!
            : type;
    }
}
