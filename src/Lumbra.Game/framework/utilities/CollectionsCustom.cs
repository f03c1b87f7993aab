/*
 * Offers the collection helpers of Kestrune.Basic.Collection under the Kest namespace. Except for
 * ToCollection and RemoveAtNull, the members pass their arguments straight on, so null handling,
 * logging and errors are decided there. No state is kept here.
 */
using System.Collections;
using Basic = Kestrune.Basic.Collection;

namespace Kest;

/// <summary>The older collection family: the same members as the newer one, plus <see cref="RemoveAtNull"/>.</summary>
public static class CollectionsCustom
{
    public static bool IsNullOrEmpty<T>(T[]? array) => Basic.IsNullOrEmpty(array);
    public static bool IsNullOrEmpty<T>(T[,]? array) => Basic.IsNullOrEmpty(array);
    public static bool IsNullOrEmpty<T>(List<T>? list) => Basic.IsNullOrEmpty(list);
    public static bool IsNullOrEmpty(Hashtable? table) => Basic.IsNullOrEmpty(table);
    public static bool IsNullOrExist<T>(T[]? array, int index) => Basic.IsNullOrExist(array, index);
    public static bool IsNullOrEmpty<T>(List<T>? list, int index) => Basic.IsNullOrEmpty(list, index);
    public static bool IsNullOrEmpty(Hashtable? table, object key) => Basic.IsNullOrEmpty(table, key);
    public static bool IsNullOrEmpty(Dictionary<string, string?>? dictionary, string key) => Basic.IsNullOrEmpty(dictionary, key);
    /// <summary>
    /// Gives back the same array instance, null included, so a change made through the result shows
    /// in the caller's array.
    /// </summary>
    public static T[]? ToCollection<T>(T[]? array) => array;
    public static List<T>? ToList<T>(T[]? array) => Basic.ToList(array);
    public static List<T>? AddCollection<T>(List<T>? list, T[]? array) => Basic.AddCollection(list, array);
    public static Hashtable? CollectionToHashtable(object?[]? array) => Basic.CollectionToHashtable(array);
    public static Hashtable? CollectionToHashtable(string?[]? array) => Basic.CollectionToHashtable(array);
    public static Dictionary<string, string?>? CollectionToDictionary(string?[]? array) => Basic.CollectionToDictionary(array);

    /// <summary>
    /// The ref is passed on, so a dictionary created by the call ends up in the caller's variable;
    /// a repeated key raises, and the pairs added before it stay.
    /// </summary>
    public static Dictionary<string, string?>? CollectionToDictionary(ref Dictionary<string, string?>? dictionary, string?[]? array) =>
        Basic.CollectionToDictionary(ref dictionary, array);

    /// <summary>Removes the missing elements, from the last index down; a missing or EMPTY list gives null.</summary>
    public static List<T>? RemoveAtNull<T>(List<T>? list)
    {
        if (Basic.IsNullOrEmpty(list)) return null;
        // Removal shifts only the elements after i, which are already checked. For [a, null, null,
        // b], indexes 2 and 1 go in turn and [a, b] remains; counting upward would skip the second
        // null.
        for (var i = list!.Count - 1; i >= 0; i--)
            if (list[i] is null) list.RemoveAt(i);
        // The caller's own list, edited in place; it is empty rather than null when every element
        // was missing.
        return list;
    }
}
