using System.Numerics;
using Skirmish.Platform.Objects;

namespace ZuntoSDK;

/// <summary>
/// Puts a copy of its template where it stands, hands the copy to its own parent and then
/// removes itself a second later.
/// </summary>
public sealed class ObjectLoader : Component
{
    public const float RemoveAfterSeconds = 1f;

    public Template? prefab;
    /// <summary>The copy made at creation.</summary>
    public GameObject? obj;

    protected override void Awake()
    {
        if (prefab is not null)
        {
            obj = Instantiate(prefab, transform);
            obj.transform.localPosition = Vector3.Zero;
            obj.transform.SetParent(transform.parent, true);
        }
        Destroy(gameObject, RemoveAfterSeconds);
    }
}
