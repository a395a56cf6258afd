namespace Skirmish.Desktop.Tests.Smoke;

/// <summary>A table of cases that each open a real window: skipped, with the reason, where there is no display.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!DisplayFactAttribute.HasDisplay)
            Skip = "No display: neither DISPLAY nor WAYLAND_DISPLAY is set (run under xvfb-run -a)";
    }
}
