using System.Collections;
using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;

namespace ZuntoSDK;

/// <summary>
/// Keeps a screen's content clear of a notch: on a screen whose long side is more than twice its
/// short side, the panel's anchors give up <see cref="offsetValue"/> of the screen on the notch's
/// side (the top in portrait, the left or right edge in landscape). Refits when the device turns.
/// </summary>
public sealed class SafeAreaPanel : Component
{
    /// <summary>The inset as a fraction of the screen side.</summary>
    public float offsetValue = 0.045f;
    public RectTransform? m_RectTransform;
    public ScreenOrientation m_CurOrientation;

    UiSystem? ui;

    protected override void Start()
    {
        m_RectTransform = transform as RectTransform;
        m_CurOrientation = Screen.orientation;
        Fit();
        ui = UiSystem.Current;
        ui.WillRenderCanvases += OnWillRenderCanvases;
    }

    protected override void OnDestroy()
    {
        if (ui is not null) ui.WillRenderCanvases -= OnWillRenderCanvases;
        ui = null;
    }

    void OnWillRenderCanvases()
    {
        if (Screen.orientation == m_CurOrientation) return;
        m_CurOrientation = Screen.orientation;
        if (gameObject.activeInHierarchy) StartCoroutine(FitAfterTwoFrames());
    }

    // The screen reports its new size a frame or two after the orientation changes.
    IEnumerator FitAfterTwoFrames()
    {
        yield return null;
        yield return null;
        Fit();
    }

    /// <summary>Whether the screen is tall or wide enough to have a notch.</summary>
    public static bool IsNotchScreen(int width, int height) =>
        width > height ? width > 2 * height : height > 2 * width;

    public void Fit()
    {
        if (m_RectTransform == null || !IsNotchScreen(Screen.width, Screen.height)) return;
        switch (Screen.orientation)
        {
            case ScreenOrientation.Portrait:
                SetAnchors(Vector2.Zero, new Vector2(1, 1 - offsetValue));
                break;
            case ScreenOrientation.LandscapeLeft:
                SetAnchors(new Vector2(offsetValue, 0), Vector2.One);
                break;
            case ScreenOrientation.LandscapeRight:
                SetAnchors(Vector2.Zero, new Vector2(1 - offsetValue, 1));
                break;
        }
    }

    void SetAnchors(Vector2 min, Vector2 max)
    {
        m_RectTransform!.anchorMin = min;
        m_RectTransform.anchorMax = max;
        m_RectTransform.offsetMin = Vector2.Zero;
        m_RectTransform.offsetMax = Vector2.Zero;
    }
}
