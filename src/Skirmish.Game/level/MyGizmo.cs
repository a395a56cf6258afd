using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;

namespace Skirmish.Game.Level;

/// <summary>
/// A spawn or cover marker on an empty object. Its tag says who starts there; the rest is how the
/// level editor draws it. Nothing reads it during play but the tag.
/// </summary>
public sealed class MyGizmo : Component
{
    public enum GizmoTag { EnemyAPolice = 0, EnemyBTerrorist = 1, PlayerAPolice = 2, PlayerBTerrorist = 3 }

    public enum MyGizmoShape { Sphere = 0, Cube = 1 }

    public Color _color = new(1f, 0.92156863f, 0.015686275f, 1f);
    public float Sphere_radius = 0.5f;
    public float Cube_x = 1f;
    public float Cube_y = 1f;
    public float Cube_z = 1f;
    public bool showForward;
    public float length = 3f;
    public bool setHeight;
    public float height = 2f;
    /// <summary>Layer mask of what the editor's snap to ground hits.</summary>
    public int groundLayer;
    public bool canRename = true;
    public GizmoTag gizmoTag = GizmoTag.EnemyAPolice;
    public MyGizmoShape gizmoType = MyGizmoShape.Cube;

    public static bool IsPlayerTag(GizmoTag tag) => tag is GizmoTag.PlayerAPolice or GizmoTag.PlayerBTerrorist;

    public static bool IsEnemyTag(GizmoTag tag) => tag is GizmoTag.EnemyAPolice or GizmoTag.EnemyBTerrorist;

    /// <summary>The name the editor gives a renamable marker of that tag.</summary>
    public static string NameOf(GizmoTag tag) => tag switch
    {
        GizmoTag.EnemyAPolice => "AIPolice",
        GizmoTag.EnemyBTerrorist => "AITerrorist",
        GizmoTag.PlayerAPolice => "PlayerPolice",
        _ => "PlayerTerrorist",
    };

    /// <summary>The colour the editor draws a marker of that tag in.</summary>
    public static Color ColorOf(GizmoTag tag) => tag switch
    {
        GizmoTag.EnemyAPolice => new Color(1f, 0f, 0f, 1f),
        GizmoTag.EnemyBTerrorist => new Color(0f, 1f, 0f, 1f),
        GizmoTag.PlayerAPolice => new Color(1f, 0.92156863f, 0.015686275f, 1f),
        _ => new Color(0f, 0f, 1f, 1f),
    };

    /// <summary>
    /// What the editor does when it draws the marker: a renamable marker takes its tag's name. Scenes
    /// built in code have no editor pass, so the builder calls this once the tag is set.
    /// </summary>
    public void ApplyEditorName()
    {
        if (canRename) gameObject.name = NameOf(gizmoTag);
    }
}
