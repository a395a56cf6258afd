namespace Skirmish.Game.Level;

// The look sensitivity and the frame-rate read-out.
public sealed partial class GameCtrl
{
    /// <summary>Sets the look input's sensitivity pair from <paramref name="valueY"/> and <paramref name="scale"/>.</summary>
    public void SetLookInput(float valueY, float scale)
    {
    }

    public void SetLookSensitivity() => SetLookInputDefaultValue();

    public void SetLookInputDefaultValue()
    {
    }

    public void SetLookInputHalfValue()
    {
    }

    /// <summary>Shows or hides the frame-rate read-out.</summary>
    public void ShowFPS(bool show)
    {
    }
}
