/*
 * Keeps a free key as it is and otherwise appends the entry count: "a" among 3 entries becomes
 * "a_3".
 */
using System.Globalization;

namespace GameSpace;

internal static class ConfigKeys
{
    public static string Unique(StringDictionary dict, string key) =>
        dict.ContainsKey(key) ? key + "_" + dict.Count.ToString(CultureInfo.InvariantCulture) : key;
}
