using System.Collections;
using Skirmish.Platform.Timing;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Level;

// The plain and the sniper zoom.
public sealed partial class GameCtrl
{
    public const float NormalFieldOfView = 60f;
    /// <summary>Seconds the zoom button stays locked after a press, until the zoom state flips.</summary>
    public const float ZoomToggleSeconds = 0.5f;
    /// <summary>Seconds from a sniper's zoom press to the scope covering the view.</summary>
    public const float SniperScopeDelay = 0.2f;

    /// <summary>Whether a sniper shot returns to the zoom view when the zoom button is still on.</summary>
    public bool afterShootReturnToZoomView = true;
    /// <summary>Whether a sniper reload returns to the zoom view when the zoom button is still on.</summary>
    public bool afterReloadReturnToZoomView = true;
    /// <summary>The last sniper-zoom look sensitivity.</summary>
    public float LookSensitivityValueInZoomView;

    public void OnClickGameUIZoomBtn()
    {
        if (isInCustomBtn) return;
        if (zoomBtn is not null) zoomBtn.interactable = false;
        if (IsInZoomCamera) QuitZoomView();
        else EnterZoomView();
        StartCoroutine(ToggleCameraZoomState());
    }

    /// <summary>Flips the zoom state half a second after the press and frees the button; nothing else changes the state.</summary>
    public IEnumerator ToggleCameraZoomState()
    {
        yield return new WaitForSeconds(ZoomToggleSeconds);
        IsInZoomCamera = !IsInZoomCamera;
        if (zoomBtn is not null) zoomBtn.interactable = true;
    }

    public void EnterZoomView()
    {
        if (isSniperWeapon)
        {
            StartCoroutine(IESniperWeaponStartEnterZoomView());
            return;
        }
        PlayerEvents?.QNZoom.TryStart();
        if (myFPCamera is not null) myFPCamera.renderingFieldOfView = currentWeaponFiledOfViewEnterZoom;
    }

    IEnumerator IESniperWeaponStartEnterZoomView()
    {
        if (PlayerEvents is { } hub)
        {
            if (myMainCamera is not null) myMainCamera.enabled = true;
            hub.QNZoom.TryStart();
        }
        yield return new WaitForSeconds(SniperScopeDelay);
        if (myWeaponCamera is not null) myWeaponCamera.enabled = false;
        zoomUI?.SetActive(true);
        foreach (var o in InZoomHideObjs) o?.SetActive(false);
        foreach (var o in InZoomShowObjs) o?.SetActive(true);
        IsInZoomUi = true;
        UpdateSniperWeaponZoomView();
    }

    public void QuitZoomView()
    {
        if (isSniperWeapon)
        {
            zoomUI?.SetActive(false);
            foreach (var o in InZoomShowObjs) o?.SetActive(false);
            foreach (var o in InZoomHideObjs) o?.SetActive(true);
            if (myWeaponCamera is not null) myWeaponCamera.enabled = true;
        }
        if (myFPCamera is not null) myFPCamera.renderingFieldOfView = NormalFieldOfView;
        SetLookInputDefaultValue();
        PlayerEvents?.QNZoom.TryStop();
        IsInZoomUi = false;
    }

    public void OnEnableZoomBtn()
    {
        if (zoomBtn is not null) zoomBtn.interactable = true;
    }

    public void OnDisableZoomBtn()
    {
        if (zoomBtn is not null) zoomBtn.interactable = false;
    }

    /// <summary>The sniper's field of view from the zoom slider, and the look sensitivity that goes with it.</summary>
    public void UpdateSniperWeaponZoomView()
    {
        var s = zoomSlider?.value ?? 0f;
        var fov = SniperFieldOfView(currentWeaponFiledOfViewEnterZoom, currentWeaponMinFiledOfViewInZoom, s);
        if (myFPCamera is not null) myFPCamera.renderingFieldOfView = fov;
        // Set at once: the scope is already up, so easing would show the old view through it.
        if (myMainCamera is not null) myMainCamera.fieldOfView = fov;
        var read = myMainCamera?.fieldOfView ?? fov;
        LookSensitivityValueInZoomView = SniperSensitivity(read, allWeaponMinFieldOfViewInZoom, minSensitivityValueInZoom, LookSensitivity_New);
        SetLookInput(LookSensitivityValueInZoomView, sensitivityScale);
    }

    /// <summary>The view narrows from the weapon's zoom (<paramref name="enter"/>) at 0 to its closest (<paramref name="min"/>) at 1.</summary>
    public static float SniperFieldOfView(float enter, float min, float slider) => enter - slider * (enter - min);

    /// <summary>
    /// The look sensitivity for a sniper view: the normal one at 60 degrees falling in line to the
    /// zoom minimum at <paramref name="allMin"/> degrees. A view narrower than that would carry the
    /// line on below the minimum (to nothing or a reversed look), so the result is kept between the
    /// minimum and the normal sensitivity.
    /// </summary>
    public static float SniperSensitivity(float fov, float allMin, float minSensitivity, float look)
    {
        var span = NormalFieldOfView - allMin;
        var s = span == 0f ? look : minSensitivity + (fov - allMin) * (look - minSensitivity) / span;
        return Math.Clamp(s, Math.Min(minSensitivity, look), Math.Max(minSensitivity, look));
    }
}
