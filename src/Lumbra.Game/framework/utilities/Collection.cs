using System.Collections;
using Lumbra.Game.framework;

namespace Kestrune.Basic;

/// <summary>
/// Emptiness tests, list building and tables from arrays of alternating keys and values.
/// A missing collection or element is a null reference.
/// </summary>
public static class Collection
{
    public const string OddArguments = "Hash requires an even number of arguments!";

    public static bool IsNullOrEmpty<T>(T[]? array) => array is null || array.Length == 0;

    public static bool IsNullOrEmpty<T>(T[,]? array) => array is null || array.Length == 0;

    public static bool IsNullOrEmpty<T>(List<T>? list) => list is null || list.Count == 0;

    public static bool IsNullOrEmpty(Hashtable? table) => table is null || table.Count == 0;

    /// <summary>True when the array is missing, the index lies past its end or the element there is missing; a negative index raises.</summary>
    public static bool IsNullOrExist<T>(T[]? array, int index)
    {
        if (array is null) return true;
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        return index >= array.Length || array[index] is null;
    }

    public static bool IsNullOrEmpty<T>(List<T>? list, int index)
    {
        if (list is null) return true;
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        return index >= list.Count || list[index] is null;
    }

    /// <summary>An absent key counts as empty.</summary>
    public static bool IsNullOrEmpty(Hashtable? table, object key) => table is null || table[key] is null;

    /// <summary>Unlike the hash-table form, an absent key raises the dictionary's missing-key error.</summary>
    public static bool IsNullOrEmpty(Dictionary<string, string?>? dictionary, string key) => dictionary is null || dictionary[key] is null;

    public static T[]? ToCollection<T>(T[]? array) => array;

    /// <summary>Null for a missing or empty array; otherwise every element in order, missing ones included.</summary>
    public static List<T>? ToList<T>(T[]? array) => IsNullOrEmpty(array) ? null : [.. array!];

    /// <summary>Appends the present elements; a missing list becomes a new one when there is something to add.</summary>
    public static List<T>? AddCollection<T>(List<T>? list, T[]? array)
    {
        if (IsNullOrEmpty(array)) return list;
        list ??= [];
        foreach (var item in array!)
            if (item is not null) list.Add(item);
        return list;
    }

    public static Hashtable? CollectionToHashtable(object?[]? array) => FillHashtable(array);

    public static Hashtable? CollectionToHashtable(string?[]? array) => FillHashtable(array);

    public static Dictionary<string, string?>? CollectionToDictionary(string?[]? array)
    {
        Dictionary<string, string?>? dictionary = null;
        if (IsNullOrEmpty(array)) return null;
        return CollectionToDictionary(ref dictionary, array);
    }

    /// <summary>
    /// Adds the pairs to the caller's dictionary, made new when missing and handed back through the argument.
    /// A missing or empty array leaves the argument untouched; an odd one logs and gives null.
    /// </summary>
    public static Dictionary<string, string?>? CollectionToDictionary(ref Dictionary<string, string?>? dictionary, string?[]? array)
    {
        if (IsNullOrEmpty(array)) return null;
        dictionary ??= [];
        if (array!.Length % 2 != 0)
        {
            FrameworkLog.Error(OddArguments);
            return null;
        }
        for (var i = 0; i < array.Length; i += 2) dictionary.Add(array[i]!, array[i + 1]);
        return dictionary;
    }

    static Hashtable? FillHashtable<T>(T?[]? array)
    {
        if (IsNullOrEmpty(array)) return null;
        if (array!.Length % 2 != 0)
        {
            FrameworkLog.Error(OddArguments);
            return null;
        }
        var table = new Hashtable();
        for (var i = 0; i < array.Length; i += 2) table.Add(array[i]!, array[i + 1]);
        return table;
    }
}
