using System.Collections.Concurrent;
using System.Numerics;

namespace Skirmish.Platform.Content;

enum ShapeKind { Int, Long, Float, Double, Bool, String, Enum, Vector2, Vector3, Nullable, List, Array, Dictionary, Object }

/// <summary>How a C# type is read from JSON, worked out once per type.</summary>
sealed class ContentShape
{
    static readonly ConcurrentDictionary<Type, ContentShape> cache = new();

    ContentShape(Type type, ShapeKind kind, Type? element)
    {
        Type = type;
        Kind = kind;
        Element = element;
        if (kind == ShapeKind.Enum) EnumNames = Enum.GetNames(type);
    }

    public Type Type { get; }
    public ShapeKind Kind { get; }

    /// <summary>The wrapped type of a nullable, the element type of a list or array, the value type of a dictionary.</summary>
    public Type? Element { get; }

    public string[] EnumNames { get; } = [];

    public bool IsNumber => Kind is ShapeKind.Int or ShapeKind.Long or ShapeKind.Float or ShapeKind.Double;

    /// <summary>The shape inside nullables and collections: what a range or a reference attribute applies to.</summary>
    public ContentShape Innermost => Element == null || Kind == ShapeKind.Object ? this : Of(Element).Innermost;

    /// <exception cref="InvalidOperationException">The loader cannot read this type; a fault in the code, not the data.</exception>
    public static ContentShape Of(Type type) => cache.GetOrAdd(type, Classify);

    static ContentShape Classify(Type type)
    {
        if (type == typeof(int)) return new(type, ShapeKind.Int, null);
        if (type == typeof(long)) return new(type, ShapeKind.Long, null);
        if (type == typeof(float)) return new(type, ShapeKind.Float, null);
        if (type == typeof(double)) return new(type, ShapeKind.Double, null);
        if (type == typeof(bool)) return new(type, ShapeKind.Bool, null);
        if (type == typeof(string)) return new(type, ShapeKind.String, null);
        if (type == typeof(Vector2)) return new(type, ShapeKind.Vector2, null);
        if (type == typeof(Vector3)) return new(type, ShapeKind.Vector3, null);
        if (type.IsEnum) return new(type, ShapeKind.Enum, null);
        if (type.IsArray && type.GetArrayRank() == 1) return Checked(new(type, ShapeKind.Array, type.GetElementType()!));

        if (type.IsGenericType)
        {
            var definition = type.GetGenericTypeDefinition();
            var args = type.GetGenericArguments();
            if (definition == typeof(Nullable<>)) return Checked(new(type, ShapeKind.Nullable, args[0]));
            if (definition == typeof(List<>) || definition == typeof(IReadOnlyList<>)) return Checked(new(type, ShapeKind.List, args[0]));
            if ((definition == typeof(Dictionary<,>) || definition == typeof(IReadOnlyDictionary<,>)) && args[0] == typeof(string))
                return Checked(new(type, ShapeKind.Dictionary, args[1]));
        }

        var isPlainClass = type.IsClass && type != typeof(object) && !type.IsAbstract
            && type.GetConstructor(Type.EmptyTypes) != null && !typeof(System.Collections.IEnumerable).IsAssignableFrom(type);
        if (isPlainClass)
            return new(type, ShapeKind.Object, null);

        throw new InvalidOperationException(
            $"Content cannot hold a {type.Name}: use int, long, float, double, bool, string, an enum, Vector2, Vector3, " +
            "a class with a parameterless constructor, List<T>, T[], Dictionary<string, T> or a nullable value type");
    }

    // Resolving the element now makes an unsupported element type fail when the member is first seen.
    static ContentShape Checked(ContentShape shape)
    {
        Of(shape.Element!);
        return shape;
    }
}
