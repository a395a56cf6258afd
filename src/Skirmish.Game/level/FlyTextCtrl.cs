using Skirmish.Platform.Objects;
using Color = Skirmish.Platform.Rendering.Color;

namespace Skirmish.Game.Level;

/// <summary>The damage numbers: a small pool of floating texts under this HUD object.</summary>
public sealed class FlyTextCtrl : Component
{
    public Template? flyText;
    /// <summary>The idle numbers, ready to fly again.</summary>
    public List<FlyText> flyTextsList = [];

    protected override void Awake() => flyTextsList.Clear();

    /// <summary>Shows one number: an idle one flies again, or a new one is made when none is idle.</summary>
    public void ShowFlyText(string text, Color colour)
    {
        FlyText? fly = null;
        if (flyTextsList.Count > 0) fly = flyTextsList[0];
        else if (flyText is not null) fly = Instantiate<FlyText>(flyText, transform);
        fly?.StartFlyText(text, colour);
    }

    public void ShowFlyText(string text, float r, float g, float b, float a) => ShowFlyText(text, new Color(r, g, b, a));
}
