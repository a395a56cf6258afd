using Skirmish.Platform;
using System.Collections;
using System.Globalization;
using Skirmish.Game.Data;
using Skirmish.Platform.Minimaps;
using Skirmish.Platform.Storage;
using Skirmish.Platform.Timing;
using Skirmish.Platform.UI;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Level;

// The HUD's start and its per-frame read-outs: health, ammunition, the frame rate and auto-fire.
public sealed partial class GameCtrl
{
    public const string LookSensitivityPrefKey = "LookSensitivity_New";
    public const float DefaultLookSensitivity = 0.5f;

    /// <summary>The smoothed frame time behind the frame-rate read-out.</summary>
    public float deltaTime;

    /// <summary>The controller's start besides the level's own: the look setting, the frame-rate read-out and the minimap's reactions.</summary>
    void StartHud()
    {
        ScreenScale = Round((float)Screen.width / Math.Max(1, Screen.height));
        LookSensitivity_New = Prefs.GetFloat(LookSensitivityPrefKey, DefaultLookSensitivity);
        StartCoroutine(IEDelayToDo(SetLookSensitivity, 1f));
        StartCoroutine(IEDelayToDo(CheckIfRecord, 5f));
        ShowFPS(showFPS == 1);
        ListenToMinimap();
        ResolveHudSounds();
    }

    /// <summary>Runs the action after <paramref name="delay"/> seconds of game time.</summary>
    public void DelayToDo(Action action, float delay) => StartCoroutine(IEDelayToDo(action, delay));

    IEnumerator IEDelayToDo(Action action, float delay)
    {
        yield return new WaitForSeconds(delay);
        action();
    }

    public void CheckIfRecord()
    {
    }

    protected override void Update()
    {
        UpdateReadOuts();
        if (showFPS == 1) UpdateFps(Time.unscaledDeltaTime);
    }

    float shownHealth = float.NaN;
    (int, int) shownAmmo = (int.MinValue, int.MinValue);

    void UpdateReadOuts()
    {
        if (isPlayerDie)
        {
            SetText(hasHealthCountText, "0%");
            if (healthSlider is not null) healthSlider.value = 0f;
            AutoFireNow = false;
            shownHealth = float.NaN;
            return;
        }
        if (PlayerEvents is not { } hub) return;
        var health = hub.Health;
        // The texts are made again only when what they show changes, not every frame.
        if (!health.Equals(shownHealth))
        {
            shownHealth = health;
            SetText(hasHealthCountText, HealthText(health));
        }
        if (healthSlider is not null) healthSlider.value = Round(health / 100f);
        var ammo = hub.CurrentWeaponIndex <= 0 ? (-1, -1) : (hub.CurrentWeaponAmmoCount, hub.CurrentWeaponReserveCount);
        if (ammo != shownAmmo)
        {
            shownAmmo = ammo;
            SetText(hasAmmoCountText, ammo.Item1 < 0 ? "0/0" : AmmoText(ammo.Item1, ammo.Item2));
        }
        // Once a frame: the weapon fires at its own rate for as long as the flag stays on.
        if (AutoFireNow && !isSniperWeapon && !GameData.isGrenade) hub.TryFire();
    }

    public static string HealthText(float health) => health.ToString(CultureInfo.InvariantCulture) + "%";

    public static string AmmoText(int loaded, int reserve) => loaded.ToString(CultureInfo.InvariantCulture) + "/" + reserve.ToString(CultureInfo.InvariantCulture);

    /// <summary>Eases the frame time toward this frame's and shows the rate it gives.</summary>
    public void UpdateFps(float frameTime)
    {
        deltaTime += (frameTime - deltaTime) * 0.1f;
        if (deltaTime > 0f) SetText(fpsText, string.Format(CultureInfo.InvariantCulture, "{0:0.} fps", 1f / deltaTime));
    }

    void ListenToMinimap() => Minimap.Install(Engine.Current).FullScreenChanged += OnMinimapFullScreen;

    void StopHud()
    {
        var minimap = Minimap.Install(Engine.Current);
        minimap.FullScreenChanged -= OnMinimapFullScreen;
        // The map stops drawing for this level; the next level's controller starts it again.
        minimap.Stop();
        minimap.target = null;
    }
}
