namespace Skirmish.Platform.BehaviourTrees;

/// <summary>The shared variables every tree of an engine sees by name (a task field marked global).</summary>
public sealed class GlobalVariables
{
    public VariableSet Variables { get; } = new();

    /// <summary>The current engine's globals, made on first use.</summary>
    public static GlobalVariables Instance => For(Engine.Current);

    public static GlobalVariables For(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (engine.TryGetService<GlobalVariables>() is { } existing) return existing;
        var made = new GlobalVariables();
        engine.SetService(made);
        return made;
    }

    public SharedVariable? GetVariable(string name) => Variables.Get(name);

    public bool SetVariableValue(string name, object? value) => Variables.SetValue(name, value);
}
