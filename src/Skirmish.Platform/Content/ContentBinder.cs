/*
 * Turns parsed JSON into typed values, guided by the shape of each member. Populate matches an
 * object's fields to members and hands each value to TryRead, which picks a reader by shape and
 * calls Populate again for nested objects. The readers share one contract: true with a value, or
 * false once the fault has been recorded in the loader. The JSON path grows with each level, so an
 * error points at the exact spot. References are only collected here; the loader checks them after
 * the files have declared their names.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Skirmish.Platform.Content;

/// <summary>
/// Reads one parsed file onto content objects. Every fault becomes an error at its JSON path and
/// the member keeps its default, so one pass reports everything wrong with the file.
/// </summary>
sealed class ContentBinder(ContentLoader loader, string file)
{
    /// <summary>What a member's attributes ask of every value inside it.</summary>
    readonly record struct Checks(ContentRangeAttribute? Range, string? RefKind, bool AllowsNull);

    /// <summary>
    /// Entered by the loader with the root element and path $, and by TryRead for each nested
    /// object. It returns nothing: faults go to the loader and the target keeps whatever could be
    /// read.
    /// </summary>
    public void Populate(object target, JsonElement json, string path)
    {
        if (json.ValueKind != JsonValueKind.Object)
        {
            Error(path, $"expected an object, found {Describe(json)}");
            return;
        }

        var model = ContentTypeModel.Of(target.GetType());
        // Holds each name met in the file, even one whose value turns out to be wrong, so the
        // check for required members below does not report a badly typed field as missing too.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in json.EnumerateObject())
        {
            var at = Child(path, property.Name);
            if (!seen.Add(property.Name))
            {
                // The first occurrence wins; a repeated field is reported and its value is not
                // read.
                Error(at, $"duplicate field '{property.Name}'");
                continue;
            }
            if (!model.Members.TryGetValue(property.Name, out var member))
            {
                Error(at, $"unknown field '{property.Name}'");
                continue;
            }
            var checks = new Checks(member.Range, member.RefKind, member.AllowsNull);
            // A false result has already been reported, so the member is left untouched. A null
            // value with a true result is a real null from the file and is assigned.
            if (TryRead(property.Value, member.Shape, at, checks, out var value)) member.Set(target, value);
        }

        foreach (var member in model.RequiredMembers)
        {
            if (!seen.Contains(member.JsonName)) Error(Child(path, member.JsonName), $"missing required field '{member.JsonName}'");
        }
    }

    /// <summary>
    /// Reads one value of the given shape. The checks come from the member and travel down into
    /// lists and dictionaries, so a range on a list of numbers applies to each number.
    /// </summary>
    bool TryRead(JsonElement json, ContentShape shape, string path, Checks checks, out object? value)
    {
        value = null;
        if (json.ValueKind == JsonValueKind.Null)
        {
            // Null is settled here for all shapes, so the cases below can count on a value being
            // present.
            if (checks.AllowsNull || shape.Kind == ShapeKind.Nullable) return true;
            return Fail(path, $"expected {Expected(shape)}, found null");
        }

        switch (shape.Kind)
        {
            case ShapeKind.Int: return ReadWhole(json, path, checks, int.MinValue, int.MaxValue, out value, n => (int)n);
            case ShapeKind.Long: return ReadWhole(json, path, checks, long.MinValue, long.MaxValue, out value, n => n);
            case ShapeKind.Float:
                if (!ReadNumber(json, path, out var single)) return false;
                // A finite double can still overflow a float: 1e39 turns into infinity when cast.
                if (!float.IsFinite((float)single)) return Fail(path, $"number {json.GetRawText()} is too large");
                // The range is tested on the double, before narrowing. With a maximum of 0.1, the
                // value 0.1 passes, while its float form, about 0.1000000015, would be over the
                // limit.
                if (!InRange(single, path, checks)) return false;
                value = (float)single;
                return true;
            case ShapeKind.Double:
                if (!ReadNumber(json, path, out var number) || !InRange(number, path, checks)) return false;
                value = number;
                return true;
            case ShapeKind.Bool:
                if (json.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
                    return Fail(path, $"expected true or false, found {Describe(json)}");
                value = json.GetBoolean();
                return true;
            case ShapeKind.String:
                if (json.ValueKind != JsonValueKind.String) return Fail(path, $"expected a string, found {Describe(json)}");
                var text = json.GetString()!;
                // The target name may be declared by a file loaded later, so it is only noted here
                // and looked up in ResolveReferences.
                if (checks.RefKind != null && text.Length > 0) loader.AddReference(file, path, checks.RefKind, text);
                value = text;
                return true;
            case ShapeKind.Enum: return ReadEnum(json, shape, path, out value);
            case ShapeKind.Vector2: return ReadVector(json, 2, path, out value);
            case ShapeKind.Vector3: return ReadVector(json, 3, path, out value);
            // Null has returned above, so what remains is read as the underlying type under the
            // same range and reference checks.
            case ShapeKind.Nullable: return TryRead(json, ContentShape.Of(shape.Element!), path, checks with { AllowsNull = true }, out value);
            case ShapeKind.List:
            case ShapeKind.Array: return ReadList(json, shape, path, checks, out value);
            case ShapeKind.Dictionary: return ReadDictionary(json, shape, path, checks, out value);
            default:
                if (json.ValueKind != JsonValueKind.Object) return Fail(path, $"expected an object, found {Describe(json)}");
                // A fresh object, so a default instance shared between owners is never written into.
                value = ContentTypeModel.Of(shape.Type).Create();
                // Faults inside the nested object do not make this read fail: the owner still gets
                // the object, with defaults where its members were wrong.
                Populate(value, json, path);
                return true;
        }
    }

    /// <summary>
    /// Shared by int and long. The box function gives the object its exact type, since a boxed long
    /// cannot be unboxed as an int.
    /// </summary>
    bool ReadWhole(JsonElement json, string path, Checks checks, long min, long max, out object? value, Func<long, object> box)
    {
        value = null;
        // Comes first because TryGetInt64 throws on an element that is not a number.
        if (!ReadNumber(json, path, out var number)) return false;
        long whole;
        // The exact parse is tried first because a double loses digits above 2^53:
        // 9007199254740993 would become 9007199254740992. The double serves only for forms such as
        // 1e3, and the bound of 9.2e18 stays below the largest long, so the cast cannot overflow.
        if (json.TryGetInt64(out var exact)) whole = exact;
        else if (number == Math.Floor(number) && number >= -9.2e18 && number <= 9.2e18) whole = (long)number; // 5.0 or 1e3
        else if (number != Math.Floor(number)) return Fail(path, $"expected a whole number, found {json.GetRawText()}");
        else return Fail(path, $"number {json.GetRawText()} does not fit (limits {min} to {max})");
        // Matters for int: 3000000000 fits a long but exceeds 2147483647.
        if (whole < min || whole > max) return Fail(path, $"number {json.GetRawText()} does not fit (limits {min} to {max})");
        if (!InRange(whole, path, checks)) return false;
        value = box(whole);
        return true;
    }

    bool ReadNumber(JsonElement json, string path, out double number)
    {
        number = 0;
        if (json.ValueKind != JsonValueKind.Number) return Fail(path, $"expected a number, found {Describe(json)}");
        // A number such as 1e400 can parse as infinity rather than fail, so finiteness is tested
        // as well.
        if (!json.TryGetDouble(out number) || !double.IsFinite(number)) return Fail(path, $"number {json.GetRawText()} is too large");
        return true;
    }

    bool InRange(double number, string path, Checks checks)
    {
        // Without a range attribute everything passes; both bounds are inclusive.
        if (checks.Range is not { } range || (number >= range.Min && number <= range.Max)) return true;
        return Fail(path, $"value {Format(number)} is out of range {Format(range.Min)} to {Format(range.Max)}");
    }

    bool ReadEnum(JsonElement json, ContentShape shape, string path, out object? value)
    {
        value = null;
        var allowed = string.Join(", ", shape.EnumNames);
        if (json.ValueKind != JsonValueKind.String)
            return Fail(path, $"expected the name of a {shape.Type.Name} ({allowed}), found {Describe(json)}");
        var name = json.GetString()!;
        // Names only, matched exactly: Enum.TryParse would also take "3" or "deagle".
        if (!shape.EnumNames.Contains(name, StringComparer.Ordinal))
            return Fail(path, $"unknown {shape.Type.Name} '{name}'; allowed: {allowed}");
        // Cannot fail on the name, which was just found among the allowed ones.
        value = Enum.Parse(shape.Type, name);
        return true;
    }

    bool ReadVector(JsonElement json, int size, string path, out object? value)
    {
        value = null;
        var expected = size == 2 ? "[x, y]" : "[x, y, z]";
        if (json.ValueKind != JsonValueKind.Array) return Fail(path, $"expected an array of {size} numbers {expected}, found {Describe(json)}");
        // The length must match exactly; a missing component is not filled with zero.
        if (json.GetArrayLength() != size) return Fail(path, $"expected an array of {size} numbers {expected}, found {json.GetArrayLength()}");
        var parts = new float[size];
        // Remembers a failure without leaving the loop, so that ["a", 1, null] reports both [0]
        // and [2]. A single bad component still rejects the whole vector.
        var ok = true;
        var i = 0;
        foreach (var item in json.EnumerateArray())
        {
            var at = $"{path}[{i}]";
            if (ReadNumber(item, at, out var number))
            {
                if (float.IsFinite((float)number)) parts[i] = (float)number;
                else ok = Fail(at, $"number {item.GetRawText()} is too large");
            }
            else ok = false;
            i++;
        }
        if (!ok) return false;
        value = size == 2 ? new Vector2(parts[0], parts[1]) : new Vector3(parts[0], parts[1], parts[2]);
        return true;
    }

    // An element that cannot be read is reported and left out; the rest of the list still loads.
    bool ReadList(JsonElement json, ContentShape shape, string path, Checks checks, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.Array) return Fail(path, $"expected an array, found {Describe(json)}");
        var element = ContentShape.Of(shape.Element!);
        // The element type is known only at run time, so the list is made by reflection. Arrays
        // are gathered in a list too, as their length depends on how many elements can be read.
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(shape.Element!))!;
        var i = 0;
        foreach (var item in json.EnumerateArray())
        {
            // Permission for null belongs to the member, not to its elements; a nullable element
            // type still accepts null through its shape. The index counts positions in the file,
            // so [1, "x", 3] read as ints gives 1 and 3 with the error at [1].
            if (TryRead(item, element, $"{path}[{i}]", checks with { AllowsNull = false }, out var read)) list.Add(read);
            i++;
        }
        if (shape.Kind == ShapeKind.Array)
        {
            var array = Array.CreateInstance(shape.Element!, list.Count);
            list.CopyTo(array, 0);
            value = array;
        }
        else value = list;
        return true;
    }

    bool ReadDictionary(JsonElement json, ContentShape shape, string path, Checks checks, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.Object) return Fail(path, $"expected an object, found {Describe(json)}");
        var element = ContentShape.Of(shape.Element!);
        var dictionary = (IDictionary)Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(typeof(string), shape.Element!))!;
        foreach (var property in json.EnumerateObject())
        {
            var at = Child(path, property.Name);
            // Only keys already stored count as duplicates, so the first readable value is kept.
            // Keys differ by case.
            if (dictionary.Contains(property.Name)) Error(at, $"duplicate key '{property.Name}'");
            else if (TryRead(property.Value, element, at, checks with { AllowsNull = false }, out var read)) dictionary[property.Name] = read;
        }
        value = dictionary;
        return true;
    }

    void Error(string path, string message) => loader.AddError(file, path, message);

    /// <summary>
    /// Returns false so that a reader can report a fault and leave in one statement.
    /// </summary>
    bool Fail(string path, string message)
    {
        Error(path, message);
        return false;
    }

    /// <summary>
    /// Words the error for an unexpected null, where the shape alone says what was wanted.
    /// </summary>
    static string Expected(ContentShape shape) => shape.Kind switch
    {
        ShapeKind.Int or ShapeKind.Long or ShapeKind.Float or ShapeKind.Double => "a number",
        ShapeKind.Bool => "true or false",
        ShapeKind.String => "a string",
        ShapeKind.Enum => $"the name of a {shape.Type.Name}",
        ShapeKind.Vector2 or ShapeKind.Vector3 or ShapeKind.List or ShapeKind.Array => "an array",
        _ => "an object",
    };

    static string Describe(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        _ => "null",
    };

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine: 0.5, never 0,5.
    /// </summary>
    static string Format(double number) => number.ToString("G", CultureInfo.InvariantCulture);

    /// <summary>The JSON path of a member: <c>$.weapons</c>, or <c>$['odd key']</c> when the name is not a plain word.</summary>
    public static string Child(string path, string name)
    {
        var plain = name.Length > 0 && (char.IsAsciiLetter(name[0]) || name[0] == '_') && name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');
        // Backslashes are doubled before quotes are escaped; the other way round, the backslash
        // added for a quote would be doubled too. The name it's gives $['it\'s'].
        return plain ? $"{path}.{name}" : $"{path}['{name.Replace("\\", "\\\\").Replace("'", "\\'")}']";
    }
}
