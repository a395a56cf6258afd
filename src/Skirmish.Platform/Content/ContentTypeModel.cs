/*
 * Turns a content class into a table of its settable public instance members, keyed by JSON name,
 * with the rules and the setter needed to fill each one. Of builds a model on first request and
 * caches it; the constructor feeds fields, then properties, through Add, which rejects bad
 * declarations by throwing InvalidOperationException. A type whose build throws is not cached, so
 * the next request fails again. A user calls Create for an empty instance and then assigns values
 * through each member's Set.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Skirmish.Platform.Content;

/// <summary>One bindable field or property of a content class.</summary>
sealed class ContentMember
{
    public required string JsonName { get; init; }
    public required ContentShape Shape { get; init; }
    public required bool Required { get; init; }
    public required bool AllowsNull { get; init; }
    public required ContentRangeAttribute? Range { get; init; }
    public required string? RefKind { get; init; }
    public required Action<object, object?> Set { get; init; }
}

/// <summary>The bindable members of a content class by JSON name, found by reflection once per type.</summary>
sealed class ContentTypeModel
{
    static readonly ConcurrentDictionary<Type, ContentTypeModel> cache = new();

    ContentTypeModel(Type type)
    {
        Type = type;
        var nullability = new NullabilityInfoContext();
        var members = new Dictionary<string, ContentMember>(StringComparer.Ordinal);
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;

        foreach (var field in type.GetFields(flags))
            Add(members, field, field.FieldType, nullability.Create(field).WriteState, field.SetValue);
        foreach (var property in type.GetProperties(flags))
        {
            // An init-only setter counts as public here and is kept; a get-only property or one
            // with a private setter is skipped silently, even if it carries attributes.
            if (property.GetIndexParameters().Length > 0 || property.SetMethod is not { IsPublic: true }) continue;
            Add(members, property, property.PropertyType, nullability.Create(property).WriteState, property.SetValue);
        }

        Members = members;
        RequiredMembers = [.. members.Values.Where(m => m.Required)];
    }

    public Type Type { get; }
    public IReadOnlyDictionary<string, ContentMember> Members { get; }
    public IReadOnlyList<ContentMember> RequiredMembers { get; }

    public static ContentTypeModel Of(Type type) => cache.GetOrAdd(type, t => new ContentTypeModel(t));

    /// <summary>
    /// Runs the parameterless constructor, so members that are not set afterwards keep their
    /// initial values.
    /// </summary>
    public object Create() => Activator.CreateInstance(Type)!;

    void Add(Dictionary<string, ContentMember> members, MemberInfo info, Type memberType, NullabilityState write, Action<object, object?> set)
    {
        var where = $"{Type.Name}.{info.Name}";
        ContentShape shape;
        // Only the shape is resolved, not the model of a nested class, so a class may hold a list
        // of itself. A bad member inside a nested class surfaces when that class's own model is
        // built.
        try { shape = ContentShape.Of(memberType); }
        catch (InvalidOperationException ex) { throw new InvalidOperationException($"{where}: {ex.Message}", ex); }

        var range = info.GetCustomAttribute<ContentRangeAttribute>();
        var reference = info.GetCustomAttribute<ContentRefAttribute>();
        // Innermost looks through nullables and collections, so a range on a List<float> or an
        // int? passes and applies to the numbers inside.
        if (range != null && !shape.Innermost.IsNumber)
            throw new InvalidOperationException($"{where}: [ContentRange] needs a number or a collection of numbers");
        if (reference != null && shape.Innermost.Kind != ShapeKind.String)
            throw new InvalidOperationException($"{where}: [ContentRef] needs a string or a collection of strings");

        // Only the first letter is lowered: MaxHealth becomes maxHealth, but URL becomes uRL. A
        // public field speed beside a property Speed therefore collides and throws below.
        var name = char.ToLowerInvariant(info.Name[0]) + info.Name[1..];
        if (members.ContainsKey(name))
            throw new InvalidOperationException($"{where}: two members of {Type.Name} are both named '{name}' in content");

        members[name] = new ContentMember
        {
            JsonName = name,
            Shape = shape,
            Required = info.IsDefined(typeof(ContentRequiredAttribute)),
            AllowsNull = shape.Kind == ShapeKind.Nullable || (!memberType.IsValueType && write == NullabilityState.Nullable),
            Range = range,
            RefKind = reference?.Kind,
            Set = set,
        };
    }
}
