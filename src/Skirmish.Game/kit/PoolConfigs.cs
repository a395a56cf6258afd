using Skirmish.Platform.Objects;

namespace ZuntoSDK;

/// <summary>A template whose copies are pooled; its name is the pool's key.</summary>
public sealed class ObjPoolConfig
{
    public Template? Prefab;
    /// <summary>The most idle copies kept; 0 or less keeps any number.</summary>
    public int MaxPoolCount;
}

/// <summary>A named pool whose members are drawn at random from several templates.</summary>
public sealed class CategoryPoolConfig
{
    public string CategoryName = "";
    public List<Template>? Prefabs;
    /// <summary>The most idle members kept; any value counts, so 0 or less keeps none.</summary>
    public int MaxPoolCount;
}
