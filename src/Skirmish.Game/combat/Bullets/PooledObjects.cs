using System.Numerics;
using Skirmish.Platform.Objects;
using ZuntoSDK;

namespace Skirmish.Game.Combat.Bullets;

/// <summary>
/// Bullets, blasts and their effects come from the scene's pool and go back to it; a scene
/// without a pool builds them anew and destroys them, so nothing is left flying.
/// </summary>
public static class PooledObjects
{
    public static GameObject Spawn(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        MyPoolUtility.Instance != null
            ? MyPoolUtility.Spawn(template, position, rotation, parent)
            : EngineObject.Instantiate(template, position, rotation, parent);

    public static void Return(GameObject? obj)
    {
        if (obj == null) return;
        if (MyPoolUtility.Instance != null) MyPoolUtility.Despawn(obj);
        else EngineObject.Destroy(obj);
    }
}
