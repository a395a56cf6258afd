using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Storage;

namespace Skirmish.Game.Level.Layout;

/// <summary>Places a fire button from the older pair of keys, "fireBtnPos.x" and "fireBtnPos.y", when it is switched on.</summary>
public sealed class QN_FireBtnSet : Component
{
    public const string XKey = "fireBtnPos.x";
    public const string YKey = "fireBtnPos.y";

    /// <summary>Kept for scenes that set it; nothing reads it.</summary>
    public GameObject? grenadeBtnObj;

    protected override void OnEnable()
    {
        var p = transform.position;
        var x = Prefs.GetFloat(XKey, p.X);
        var y = Prefs.GetFloat(YKey, p.Y);
        // A damaged key leaves the button where it is rather than nowhere.
        transform.position = new Vector3(float.IsFinite(x) ? x : p.X, float.IsFinite(y) ? y : p.Y, 0f);
    }
}
