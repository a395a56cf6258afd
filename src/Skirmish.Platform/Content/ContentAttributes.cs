namespace Skirmish.Platform.Content;

/// <summary>The member must be present in the file; the code's default is not good enough.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ContentRequiredAttribute : Attribute;

/// <summary>The string (or each string of a list) names something of <see cref="Kind"/>, checked once all names are declared.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ContentRefAttribute(string kind) : Attribute
{
    public string Kind { get; } = kind;
}

/// <summary>What the value means to a designer, with its units.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class)]
public sealed class ContentDescAttribute(string text) : Attribute
{
    public string Text { get; } = text;
}

/// <summary>The number (or each number of a list) must lie in [min, max].</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ContentRangeAttribute(double min, double max) : Attribute
{
    public double Min { get; } = min;
    public double Max { get; } = max;
}
