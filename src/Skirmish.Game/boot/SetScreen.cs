using System.Collections;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Boot;

/// <summary>
/// Fits the game's internal render size to the 960 x 640 design: the short side of a wide screen
/// becomes 640, of a tall one 960. Only the render scale changes; the window, the display mode
/// and full-screen stay as the player has them. The UI panel hides for half a second meanwhile.
/// </summary>
public sealed class SetScreen : Component
{
    public const int DesignWidth = 960;
    public const int DesignHeight = 640;
    public const string UiTag = "UI";
    public const string PanelRootName = "PanelRoot";

    public GameObject? UICamera;
    public GameObject? PanelRoot;
    public int scaleWidth;
    public int scaleHeight;

    /// <summary>The share of the screen's width the game renders at (1: full size).</summary>
    public static float RenderScale { get; private set; } = 1f;

    /// <summary>The render size chosen last, or none while the game renders at the screen's size.</summary>
    public static (int width, int height)? RenderSize { get; private set; }

    static SetScreen() => StaticState.OnReset(() =>
    {
        RenderScale = 1f;
        RenderSize = null;
    });

    protected override void Awake()
    {
        UICamera = GameObject.FindWithTag(UiTag);
        PanelRoot = UICamera?.transform.Find(PanelRootName)?.gameObject;
    }

    protected override void Start()
    {
        if (PanelRoot != null) PanelRoot.SetActive(false);
        SetDesignContentScale();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) SetDesignContentScale();
    }

    public void SetDesignContentScale()
    {
        if (scaleWidth == 0)
        {
            var (width, height) = DesignSizeFor(Screen.width, Screen.height);
            if (width < Screen.width)
            {
                scaleWidth = width;
                scaleHeight = height;
                Apply();
            }
        }
        else
        {
            // A size one pixel off makes the renderer rebuild its targets after a resume.
            scaleWidth += scaleWidth % 2 == 1 ? -1 : 1;
            Apply();
        }
        StartCoroutine(ShowPanelLater());
    }

    /// <summary>The design size for a screen: 640 high for one wider than 3:2, 960 wide for a narrower one.</summary>
    public static (int width, int height) DesignSizeFor(int screenWidth, int screenHeight)
    {
        var aspect = (double)screenWidth / Math.Max(screenHeight, 1);
        const double design = (double)DesignWidth / DesignHeight;
        if (aspect > design) return ((int)Math.Floor(aspect * DesignHeight), DesignHeight);
        if (aspect < design) return (DesignWidth, (int)Math.Floor(DesignWidth / aspect));
        return (DesignWidth, DesignHeight);
    }

    void Apply()
    {
        RenderSize = (scaleWidth, scaleHeight);
        RenderScale = Math.Clamp((float)scaleWidth / Math.Max(Screen.width, 1), 0.01f, 1f);
    }

    IEnumerator ShowPanelLater()
    {
        yield return new WaitForSecondsRealtime(0.5f);
        if (PanelRoot != null) PanelRoot.SetActive(true);
    }
}
