namespace Skirmish.Platform.UI;

/// <summary>Why the test driver could not act on an element.</summary>
public enum UiFailure
{
    NotFound,
    Inactive,
    CanvasDisabled,
    HiddenByCanvasGroup,
    ScaledToZero,
    NotInteractable,
    OffScreen,
    NoRaycastTarget,
    Covered,
    NotAControl,
    AlreadyClickedThisFrame,
}

public sealed class UiDriverException(UiFailure reason, string path, string message) : Exception(message)
{
    public UiFailure Reason { get; } = reason;
    public string Path { get; } = path;
}
