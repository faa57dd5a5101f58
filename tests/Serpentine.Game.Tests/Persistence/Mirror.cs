/*
 * Converts record graphs from one set of classes to another with the same field names, and turns a
 * graph into text for comparison. Both work by recursion: simple values end it, while arrays,
 * lists and objects pass their parts down again. Only public instance fields take part, so a
 * difference in a private field goes unnoticed.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;

namespace Serpentine.Game.Tests.Persistence;

/// <summary>
/// Copies records between our classes and the formatter's look-alikes by field name, and prints a
/// record's serialised instance fields as text so that two records can be compared by meaning.
/// </summary>
public static class Mirror
{
    const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public;

    public static T Copy<T>(object source) => (T)Copy(source, typeof(T))!;

    /// <summary>
    /// The target type decides what is built, and its field names are looked up in the source. A
    /// field the source lacks makes the copy throw rather than leave a default value.
    /// </summary>
    public static object? Copy(object? source, Type target)
    {
        switch (source)
        {
            case null: return null;
            case string or int or bool: return source;
            // The two sides have different enum types, so the value crosses over as its number.
            case Enum e: return Enum.ToObject(target, Convert.ToInt32(e, CultureInfo.InvariantCulture));
            // This case must come before the general array case, which would match a grid too.
            // Elements are copied as they are, without conversion, so it suits grids of plain
            // values such as int.
            case Array a when a.Rank == 2:
                var grid = Array.CreateInstance(target.GetElementType()!, a.GetLength(0), a.GetLength(1));
                Array.Copy(a, grid, a.Length);
                return grid;
            case Array a:
                var array = Array.CreateInstance(target.GetElementType()!, a.Length);
                for (var i = 0; i < a.Length; i++)
                    array.SetValue(Copy(a.GetValue(i), target.GetElementType()!), i);
                return array;
            case IList list:
                var copy = (IList)Activator.CreateInstance(target)!;
                foreach (var item in list)
                    copy.Add(Copy(item, target.GetGenericArguments()[0]));
                return copy;
        }
        // The target needs a parameterless constructor; whatever that sets in a public field is
        // then overwritten.
        var result = Activator.CreateInstance(target)!;
        foreach (var f in target.GetFields(Fields))
            f.SetValue(result, Copy(source.GetType().GetField(f.Name, Fields)!.GetValue(source), f.FieldType));
        return result;
    }

    public static string Print(object? value)
    {
        var text = new StringBuilder();
        Print(value, text);
        return text.ToString();
    }

    static void Print(object? value, StringBuilder text)
    {
        switch (value)
        {
            case null: text.Append("null"); return;
            // A string is also enumerable, so it has to be caught before the IEnumerable case or
            // it would print as a list of characters.
            case string s: text.Append('"').Append(s).Append('"'); return;
            case int or bool: text.Append(value); return;
            case Enum e: text.Append(Convert.ToInt32(e, CultureInfo.InvariantCulture)); return;
            // The lengths are printed as well, so a 2x3 and a 3x2 grid with the same numbers give
            // different texts.
            case Array a when a.Rank == 2: text.Append($"[{a.GetLength(0)}x{a.GetLength(1)}:{string.Join(",", a.Cast<int>())}]"); return;
            case IEnumerable items:
                text.Append('[');
                foreach (var item in items)
                {
                    Print(item, text);
                    text.Append(',');
                }
                text.Append(']');
                return;
        }
        // Fields are sorted by metadata token because reflection promises no order, and the text
        // must come out the same for equal records.
        text.Append('{');
        // a field the formatter leaves out is no part of the record
        foreach (var f in value.GetType().GetFields(Fields).Where(f => !f.IsDefined(typeof(NonSerializedAttribute))).OrderBy(f => f.MetadataToken))
        {
            text.Append(f.Name).Append('=');
            Print(f.GetValue(value), text);
            text.Append(';');
        }
        text.Append('}');
    }
}
