using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.Services.Ads;
using Skirmish.Platform.Services.Localisation;
using Skirmish.Platform.UI;

namespace ZuntoSDK;

/// <summary>
/// The ad manager's notice that no video is ready: a short line in the player's language in a
/// dark box at the middle of the screen, shown while its object is active.
/// </summary>
public sealed class VideoNotReadyNotice : Component
{
    public const string ObjectName = "VideoNotReadyUi";
    public const string Term = "VideoNotReady";
    public const int SortingOrder = 31000;
    const string Fallback = "No video available right now. Please try again later.";

    public Text? label;
    /// <summary>The box that pops in when the notice shows.</summary>
    public RectTransform? box;

    public string text => label?.text ?? "";

    protected override void OnEnable()
    {
        if (label is null) return;
        var localisation = Skirmish.Platform.Engine.Current.TryGetService<LocalizationService>();
        label.text = localisation is not null && localisation.TryTranslate(Term, out var translated) ? translated : Fallback;
    }

    /// <summary>Builds the notice, hidden, under the given parent.</summary>
    public static GameObject Create(Transform parent)
    {
        var go = GameObject.Create<RectTransform>(ObjectName);
        go.transform.SetParent(parent, false);
        go.AddComponent<Canvas>().sortingOrder = SortingOrder;
        go.AddComponent<CanvasScaler>();

        var rt = UiBuild.Node("Box", go.transform);
        rt.sizeDelta = new Vector2(1100, 130);
        var bg = rt.gameObject.AddComponent<Image>();
        bg.spriteName = "rounded";
        bg.type = Image.Type.Sliced;
        bg.color = new Color(0, 0, 0, 0.78f);
        bg.raycastTarget = false;

        var label = UiBuild.Label("Text", rt, Fallback, 44, TextAnchor.MiddleCenter);
        UiBuild.Stretch(label.rectTransform, 30, 10, 30, 10);
        label.horizontalOverflow = HorizontalWrapMode.Wrap;

        var notice = go.AddComponent<VideoNotReadyNotice>();
        (notice.label, notice.box) = (label, rt);
        go.SetActive(false);
        return go;
    }
}
