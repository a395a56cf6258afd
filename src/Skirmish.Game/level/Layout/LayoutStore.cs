using System.Globalization;
using System.Numerics;
using Skirmish.Platform;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Storage;

namespace Skirmish.Game.Level.Layout;

/// <summary>
/// The HUD layout in the preferences store. A position is the button's place relative to its
/// anchor in reference-canvas units, so a layout saved in one window size fits another; a size
/// is the button's uniform scale. A stored value that is not a finite number, or a size the
/// slider cannot give, makes the whole stored layout untrustworthy: each bad key is logged and
/// the default layout is applied and stored in its place.
/// </summary>
public static class LayoutStore
{
    public const float MinScale = 0.5f;
    public const float MaxScale = 1.5f;

    /// <summary>Applies the stored layout (recording the designed one the first time) and keeps every button on screen.</summary>
    public static void Load(IReadOnlyList<LayoutButton> buttons)
    {
        var badDefaults = buttons.Where(b => Bad(b.keys.xDefault, b.keys.field, "default x") | Bad(b.keys.yDefault, b.keys.field, "default y")).ToList();
        foreach (var b in badDefaults)
        {
            Prefs.SetFloat(b.keys.xDefault, b.designed.X);
            Prefs.SetFloat(b.keys.yDefault, b.designed.Y);
        }

        var corrupt = false;
        foreach (var b in buttons)
            corrupt |= Bad(b.keys.x, b.keys.field, "x") | Bad(b.keys.y, b.keys.field, "y") | BadSize(b);
        if (corrupt)
        {
            Log.Error($"CustomBtn: the stored HUD layout in {StoreFile} is damaged; the default layout is used and stored in its place");
            foreach (var b in buttons)
            {
                b.drag.rect.anchoredPosition = DefaultOf(b);
                b.scale = 1f;
                Prefs.SetFloat(b.sizeKey, 1f);
            }
            Save(buttons);
        }
        else
        {
            foreach (var b in buttons)
            {
                var now = b.drag.rect.anchoredPosition;
                b.drag.rect.anchoredPosition = new Vector2(Prefs.GetFloat(b.keys.x, now.X), Prefs.GetFloat(b.keys.y, now.Y));
            }
            // The first level records the designed layout, which the reset goes back to.
            foreach (var b in buttons)
            {
                if (!Prefs.HasKey(b.keys.xDefault)) Prefs.SetFloat(b.keys.xDefault, b.drag.rect.anchoredPosition.X);
                if (!Prefs.HasKey(b.keys.yDefault)) Prefs.SetFloat(b.keys.yDefault, b.drag.rect.anchoredPosition.Y);
            }
            foreach (var b in buttons) b.scale = Prefs.GetFloat(b.sizeKey, 1f);
        }
        foreach (var b in buttons) b.drag.KeepInRange();
    }

    /// <summary>The eleven positions under their keys.</summary>
    public static void Save(IReadOnlyList<LayoutButton> buttons)
    {
        foreach (var b in buttons)
        {
            var p = b.drag.rect.anchoredPosition;
            Prefs.SetFloat(b.keys.x, p.X);
            Prefs.SetFloat(b.keys.y, p.Y);
        }
    }

    /// <summary>The designed position recorded by the first level, or the current one where none is stored.</summary>
    public static Vector2 DefaultOf(LayoutButton b)
    {
        var now = b.drag.rect.anchoredPosition;
        return new Vector2(Prefs.GetFloat(b.keys.xDefault, now.X), Prefs.GetFloat(b.keys.yDefault, now.Y));
    }

    public static void SaveSize(LayoutButton b) => Prefs.SetFloat(b.sizeKey, b.scale);

    static string StoreFile => Engine.Current.TryGetService<PreferencesStore>()?.FilePath ?? PreferencesStore.FileName;

    // Present but not a finite float: held as another type, or not a number at all.
    static bool Bad(string key, string field, string part)
    {
        if (!Prefs.HasKey(key) || float.IsFinite(Prefs.GetFloat(key, float.NaN))) return false;
        Log.Error($"CustomBtn: the stored layout key '{key}' ({field} {part}) holds {Describe(key)}, not a finite number");
        return true;
    }

    static bool BadSize(LayoutButton b)
    {
        var key = b.sizeKey;
        if (Bad(key, b.keys.field, "size")) return true;
        if (!Prefs.HasKey(key)) return false;
        var v = Prefs.GetFloat(key, 1f);
        if (v >= MinScale - 1e-4f && v <= MaxScale + 1e-4f) return false;
        Log.Error($"CustomBtn: the stored layout key '{key}' ({b.keys.field} size) holds {v.ToString(CultureInfo.InvariantCulture)}, outside the sizes {MinScale} to {MaxScale}");
        return true;
    }

    static string Describe(string key)
    {
        // A float answers the same whatever default is asked for; another type gives the default back.
        var a = Prefs.GetFloat(key, 0f);
        var b = Prefs.GetFloat(key, 1f);
        if (a.Equals(b)) return a.ToString(CultureInfo.InvariantCulture);
        var text = Prefs.GetString(key, "\u0000");
        return text != "\u0000" ? $"the text '{text}'" : $"the whole number {Prefs.GetInt(key)}";
    }
}
