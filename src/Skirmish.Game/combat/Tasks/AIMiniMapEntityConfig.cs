using Skirmish.Platform.Minimaps;
using Skirmish.Platform.Objects;
using static Skirmish.Game.Data.GameData;
using Color = Skirmish.Platform.Rendering.Color;

namespace Skirmish.Game.Combat.Tasks;

/// <summary>On a soldier or zombie with a minimap icon: white for a teammate of Death mode, red for every other.</summary>
public sealed class AIMiniMapEntityConfig : Component
{
    public MinimapIconStyle whiteEntityIconData = new(MinimapIconKind.Teammate, new Color(1f, 1f, 1f));
    public MinimapIconStyle redEntityIconData = new(MinimapIconKind.Enemy, new Color(0.9f, 0.1f, 0.1f));

    protected override void OnEnable()
    {
        if (GetComponentInChildren<MinimapIcon>(includeInactive: true) is not { } icon) return;
        var identity = GetComponentInChildren<RoleIdentify>(includeInactive: true);
        // Worked out here: the identity's own flag may not be refreshed yet in this enable pass.
        var ours = identity is not null && (identity.isPlayer || identity.myRole == playerRole);
        icon.style = gameMode == GameMode.Death && ours ? whiteEntityIconData : redEntityIconData;
    }
}
