/*
 * Resolves dotted paths against an object graph by reflection, so a script can read and set game
 * state by name. Parse cuts the path into member and index pairs. Read walks them from the root
 * one value at a time, and Write uses Read to reach the owner of the last member, then converts
 * the value and sets it. A path that cannot be followed ends in a ScriptException that quotes it.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace ToastCats.Engine.Scripting;

/// <summary>
/// Reads and writes public fields by a path such as "coin", "my_cats.count",
/// "my_cats[0].id" or "nowFinishFood.m".
/// </summary>
public static class FieldPath
{
    public static object? Read(object root, string path)
    {
        object? current = root;
        foreach (var (member, index) in Parse(path))
        {
            if (current is null) throw new ScriptException($"'{path}': '{member}' is read from none");
            // "count" in any letter case gives a collection's size, but only when its type has no
            // public member spelled just so. A List has Count, not count, so "my_cats.count" takes
            // this branch and "my_cats.Count" goes through Get.
            current = member.Equals("count", StringComparison.OrdinalIgnoreCase) && current is ICollection col && Lookup(current.GetType(), member) is null
                ? col.Count
                : Get(current, member, path);
            if (index is int i)
            {
                if (current is not IList list) throw new ScriptException($"'{path}': '{member}' is not a list");
                if (i < 0 || i >= list.Count) throw new ScriptException($"'{path}': index {i} is outside the list of {list.Count}");
                current = list[i];
            }
        }
        return current;
    }

    public static void Write(object root, string path, object? value)
    {
        var parts = Parse(path);
        object target = root;
        for (int k = 0; k < parts.Count - 1; k++)
        {
            // Rebuilds the path up to part k, so "my_cats[0].id" reads "my_cats[0]" and sets id on
            // that element. Growing the prefix step by step lets the error name the first part
            // that is none.
            var partial = string.Join(".", parts.Take(k + 1).Select(p => p.Index is int i ? $"{p.Member}[{i}]" : p.Member));
            target = Read(root, partial) ?? throw new ScriptException($"'{path}': '{partial}' is none");
        }
        var (member, index) = parts[^1];
        if (index is not null) throw new ScriptException($"'{path}': cannot set a list element");
        var m = Lookup(target.GetType(), member) ?? throw new ScriptException($"'{path}': no field '{member}' on {target.GetType().Name}");
        var type = m is FieldInfo f ? f.FieldType : ((PropertyInfo)m).PropertyType;
        var converted = Convert(value, type, path);
        if (m is FieldInfo fi) fi.SetValue(target, converted);
        else ((PropertyInfo)m).SetValue(target, converted);
    }

    static object? Get(object obj, string member, string path)
    {
        var m = Lookup(obj.GetType(), member) ?? throw new ScriptException($"'{path}': no field '{member}' on {obj.GetType().Name}");
        return m is FieldInfo f ? f.GetValue(obj) : ((PropertyInfo)m).GetValue(obj);
    }

    /// <summary>
    /// Names match case-sensitively, and a field wins over a property of the same name.
    /// </summary>
    static MemberInfo? Lookup(Type type, string member) =>
        (MemberInfo?)type.GetField(member, BindingFlags.Public | BindingFlags.Instance)
        ?? type.GetProperty(member, BindingFlags.Public | BindingFlags.Instance);

    /// <summary>
    /// "my_cats[0].id" becomes (my_cats, 0) and (id, null). A part takes one index: "a[1][2]" fails
    /// because "1][2" is no integer. A negative index parses here and is refused by Read's range
    /// check.
    /// </summary>
    static List<(string Member, int? Index)> Parse(string path)
    {
        var result = new List<(string, int?)>();
        foreach (var part in path.Split('.'))
        {
            int open = part.IndexOf('[');
            if (open < 0) { result.Add((part, null)); continue; }
            if (!part.EndsWith(']') || !int.TryParse(part[(open + 1)..^1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int i))
                throw new ScriptException($"'{path}': bad index in '{part}'");
            result.Add((part[..open], i));
        }
        return result;
    }

    /// <summary>
    /// Script numbers arrive as double, so ChangeType rounds them for whole-number fields, halves
    /// to the even side: 2.5 becomes 2 and 3.5 becomes 4.
    /// </summary>
    static object? Convert(object? value, Type type, string path)
    {
        if (value is null) return null;
        var target = Nullable.GetUnderlyingType(type) ?? type;
        try
        {
            if (target == typeof(string)) return value.ToString();
            if (target == typeof(bool)) return value is bool b ? b : throw new FormatException();
            if (target == typeof(DateTime) && value is string s) return DateTime.Parse(s, CultureInfo.InvariantCulture);
            return System.Convert.ChangeType(value, target, CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
        {
            throw new ScriptException($"'{path}': {value} is not a {target.Name}");
        }
    }
}
