using Skirmish.Platform.Input;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Level.Layout;

public enum PressEventType { OnPress = 0, OnRelease = 1, WhenPressed = 2 }

/// <summary>Raises <see cref="buttonEvent"/> from the touch button on its object: on the press, on the release, or every frame it is held.</summary>
public sealed class MyButtonPressEvent : Component
{
    public PressEventType eventType;
    public UiEvent buttonEvent { get; } = new();

    TouchButton? button;

    protected override void Awake() => button = GetComponent<TouchButton>();

    protected override void Update()
    {
        if (button is null) return;
        var fire = eventType switch
        {
            PressEventType.OnPress => button.justPressed,
            PressEventType.OnRelease => button.justReleased,
            _ => button.pressed,
        };
        if (fire) buttonEvent.Invoke();
    }
}
