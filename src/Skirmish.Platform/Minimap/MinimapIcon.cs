using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;

namespace Skirmish.Platform.Minimaps;

/// <summary>
/// Puts its object on the minimap (a soldier's or zombie's "minimap entity"). The icon is
/// created when the component is enabled (unless <see cref="showOnEnable"/> is off) and removed
/// when it is disabled or destroyed, so a pooled body's icon comes and goes with it.
/// </summary>
public sealed class MinimapIcon : Component
{
    MinimapIconStyle iconStyle = new(MinimapIconKind.Other, Color.white);
    MinimapIconHandle? icon;

    public bool showOnEnable { get; set; } = true;
    public bool clampToEdge { get; set; }

    public MinimapIconStyle style
    {
        get => iconStyle;
        set { iconStyle = value; if (icon is not null) icon.style = value; }
    }

    public MinimapIconKind kind { get => iconStyle.kind; set => style = iconStyle with { kind = value }; }
    public Color color { get => iconStyle.color; set => style = iconStyle with { color = value }; }

    public MinimapIconHandle? handle => icon is not null && icon.IsAlive ? icon : null;
    public bool isShown => handle?.visible ?? false;

    protected internal override void OnEnable()
    {
        if (showOnEnable) CreateIcon();
    }

    protected internal override void OnDisable() => RemoveIcon();
    protected internal override void OnDestroy() => RemoveIcon();

    /// <summary>Shows the icon; nothing more when it is already there.</summary>
    public void CreateIcon()
    {
        if (handle is not null) return;
        icon = Minimap.Install(gameObject.engine).CreateIcon(transform, iconStyle);
        icon.clampToEdge = clampToEdge;
    }

    public void RemoveIcon()
    {
        icon?.Destroy();
        icon = null;
    }
}
