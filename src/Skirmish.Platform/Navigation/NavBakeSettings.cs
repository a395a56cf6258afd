namespace Skirmish.Platform.Navigation;

/// <summary>How a walkable grid is baked: its cell size and the agent it is baked for.</summary>
public sealed record NavBakeSettings
{
    /// <summary>Edge of a grid cell in metres.</summary>
    public float CellSize { get; init; } = 0.5f;
    /// <summary>Agents keep this far from walls (cells touched by any solid are already closed, which keeps half a cell).</summary>
    public float AgentRadius { get; init; } = 0.4f;
    /// <summary>Headroom a cell needs to be walkable.</summary>
    public float AgentHeight { get; init; } = 1.8f;
    /// <summary>The highest step between neighbouring cells an agent walks up or down.</summary>
    public float MaxStep { get; init; } = 0.45f;
    /// <summary>The steepest top surface, in degrees from level, that still counts as floor.</summary>
    public float MaxSlope { get; init; } = 45f;
    /// <summary>A larger map is baked with coarser cells rather than exhausting memory.</summary>
    public int MaxColumns { get; init; } = 4_000_000;

    /// <summary>Rings of cells shaved off walkable borders on top of the half cell the closed cells keep.</summary>
    internal int ErosionCells => (int)MathF.Round(MathF.Max(0f, AgentRadius - CellSize * 0.5f) / CellSize);
}
