using System.Numerics;

namespace Skirmish.Platform.Objects;

/// <summary>
/// A named factory that builds an object tree (a prefab). The factory runs inside a build scope,
/// so creation steps run only once the whole tree exists and is placed.
/// </summary>
public sealed class Template(string name, Func<GameObject> build)
{
    public string Name { get; } = name;
    internal Func<GameObject> Build { get; } = build;

    public override string ToString() => Name;
}

/// <summary>The templates registered with one engine, by name.</summary>
public sealed class TemplateRegistry
{
    readonly Dictionary<string, Template> templates = new(StringComparer.Ordinal);
    readonly Engine engine;

    internal TemplateRegistry(Engine engine) => this.engine = engine;

    public Template Register(string name, Func<GameObject> build)
    {
        if (templates.ContainsKey(name))
            throw new InvalidOperationException($"Template '{name}' is registered twice");
        var template = new Template(name, build);
        templates[name] = template;
        return template;
    }

    public bool Contains(string name) => templates.ContainsKey(name);

    public IEnumerable<string> Names => templates.Keys;

    public Template Get(string name) =>
        templates.TryGetValue(name, out var t) ? t : throw new KeyNotFoundException($"Template '{name}' is not registered");

    public bool TryGet(string name, out Template template) => templates.TryGetValue(name, out template!);

    internal GameObject Instantiate(Template template, Vector3? position, Quaternion? rotation, Transform? parent, bool worldPositionStays)
    {
        using var scope = engine.Lifecycle.BeginBuild();
        var root = template.Build();
        if (parent is not null) root.transform.SetParent(parent, worldPositionStays);
        if (position is { } p) root.transform.position = p;
        if (rotation is { } r) root.transform.rotation = r;
        return root;
    }
}
