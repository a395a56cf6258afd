using Skirmish.Platform.Content;
using Skirmish.Platform.Diagnostics;

namespace Skirmish.Platform.FirstPerson;

/// <summary>Every weapon's tuning, as stored in content/tables/weapons.json, in the order the player carries them.</summary>
public sealed class WeaponTable
{
    public const string ContentFile = "tables/weapons.json";

    public List<WeaponTuning> weapons = [];

    public WeaponTuning? Find(string weaponName) => weapons.Find(w => w.name == weaponName);

    /// <summary>Loads and checks the table; faults are added to the loader's errors.</summary>
    public static WeaponTable Load(ContentLoader loader)
    {
        var table = loader.Load<WeaponTable>(ContentFile) ?? new WeaponTable();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < table.weapons.Count; i++)
        {
            var w = table.weapons[i];
            var at = $"$.weapons[{i}]";
            if (!seen.Add(w.name)) loader.AddError(ContentFile, at + ".name", $"weapon '{w.name}' is listed twice");
            if (w.minZoomFieldOfView > w.zoomFieldOfView)
                loader.AddError(ContentFile, at + ".minZoomFieldOfView", $"{w.minZoomFieldOfView} is wider than zoomFieldOfView {w.zoomFieldOfView}");
            if (w.falloffStart > w.range)
                loader.AddError(ContentFile, at + ".falloffStart", $"{w.falloffStart} lies past the range {w.range}");
        }
        table.weapons.RemoveAll(w => string.IsNullOrEmpty(w.name) || string.IsNullOrEmpty(w.bankType));
        return table;
    }

    /// <summary>The shipped table, with any fault logged (the faulty values keep their defaults).</summary>
    public static WeaponTable LoadShipped(string? contentRoot = null)
    {
        var loader = new ContentLoader(contentRoot ?? ContentLoader.DefaultRoot);
        var table = Load(loader);
        foreach (var error in loader.Errors) Log.Error($"content: {error}");
        return table;
    }
}
