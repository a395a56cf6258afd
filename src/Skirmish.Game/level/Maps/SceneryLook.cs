using System.Numerics;
using Skirmish.Platform.Rendering;

namespace Skirmish.Game.Level.Maps;

/// <summary>Reads the look of a place from its data, with the code's defaults where the data is wrong.</summary>
public static class SceneryLook
{
    public static readonly Vector3 DefaultSunDirection = new SceneryData().sunDirection;

    /// <summary>
    /// The desktop renderer thickens its fog so that density times the far plane is this number
    /// (about 90 % fogged there); the map's density is turned into a far plane the same way.
    /// </summary>
    public const float FogAtFarPlane = 2.2f;

    public const float MinViewDistance = 40f;
    public const float MaxViewDistance = 2000f;

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParseColor(string text, out Color color)
    {
        color = Color.white;
        return text.Length is 7 or 9 && text[0] == '#' && Color.TryParseHtml(text, out color);
    }

    public static Color ColorOr(string text, Color fallback) => TryParseColor(text, out var c) ? c : fallback;

    /// <summary>True when the sunlight comes down onto the map.</summary>
    public static bool IsUsableSun(Vector3 direction) => direction.Y < -1e-3f && float.IsFinite(direction.LengthSquared());

    public static Vector3 SunDirection(SceneryData data) =>
        Vector3.Normalize(IsUsableSun(data.sunDirection) ? data.sunDirection : DefaultSunDirection);

    /// <summary>The camera's far plane that gives the data's fog density.</summary>
    public static float ViewDistance(SceneryData data) =>
        Math.Clamp(FogAtFarPlane / MathF.Max(data.fogDensity, 1e-6f), MinViewDistance, MaxViewDistance);
}
