using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Home;

/// <summary>
/// Horizontal pages of a scroll view: a released drag settles on the page nearest to where the
/// drag was heading, gliding there over a quarter of a second (at the default smoothing).
/// </summary>
public sealed class PageView : Component
{
    public ScrollRect? rect;
    /// <summary>The normalised horizontal position of each page.</summary>
    public List<float> posList = [];
    public int currentPageIndex = -1;
    public Action<int>? OnPageChanged;
    public float targethorizontal;
    public bool isDrag;
    public bool stopMove = true;
    public float smooting = 4f;
    public float sensitivity;
    public float startTime;
    public float startDragHorizontal;
    /// <summary>The parent of one toggle per page.</summary>
    public Transform? toggleList;

    protected override void Awake()
    {
        rect ??= GetComponent<ScrollRect>();
        if (rect is null) return;
        rect.onBeginDrag.AddListener(_ => OnBeginDrag());
        rect.onEndDrag.AddListener(_ => OnEndDrag());
    }

    protected override void Start() => MeasurePages();

    /// <summary>0, then each inner page's start as a share of the scroll range, then 1.</summary>
    public void MeasurePages()
    {
        posList.Clear();
        if (rect?.content is not { } content) return;
        var view = ((RectTransform)(rect.viewport ?? (RectTransform)rect.transform)).rect.width;
        var width = content.rect.width;
        var pages = content.childCount;
        posList.Add(0f);
        for (var i = 1; i < pages - 1; i++) posList.Add(width > view ? view * i / (width - view) : 0f);
        posList.Add(1f);
    }

    public void OnBeginDrag()
    {
        isDrag = true;
        startDragHorizontal = rect?.horizontalNormalizedPosition ?? 0f;
    }

    public void OnEndDrag()
    {
        if (rect is null || posList.Count == 0) return;
        var position = rect.horizontalNormalizedPosition;
        var aim = Math.Clamp(position + (position - startDragHorizontal) * sensitivity, 0f, 1f);
        var index = 0;
        for (var i = 1; i < posList.Count; i++)
            if (MathF.Abs(posList[i] - aim) < MathF.Abs(posList[index] - aim)) index = i;
        SetPageIndex(index);
        targethorizontal = posList[index];
        isDrag = false;
        startTime = 0f;
        stopMove = false;
    }

    protected override void Update()
    {
        if (isDrag || stopMove || rect is null) return;
        startTime += Time.deltaTime;
        var t = startTime * smooting;
        var position = rect.horizontalNormalizedPosition;
        rect.horizontalNormalizedPosition = position + Math.Clamp(t, 0f, 1f) * (targethorizontal - position);
        if (t >= 1f) stopMove = true;
    }

    /// <summary>Jumps to a page and switches its toggle on.</summary>
#pragma warning disable IDE1006 // the name the scenes' page buttons call
    public void pageTo(int index)
#pragma warning restore IDE1006
    {
        if (index < 0 || index >= posList.Count)
        {
            Log.Warn("页码不存在");
            return;
        }
        if (rect is not null) rect.horizontalNormalizedPosition = posList[index];
        SetPageIndex(index);
        if (toggleList is not null && index < toggleList.childCount && toggleList.GetChild(index).GetComponent<Toggle>() is { } toggle)
            toggle.isOn = true;
    }

    public void SetPageIndex(int index)
    {
        if (index == currentPageIndex) return;
        currentPageIndex = index;
        OnPageChanged?.Invoke(index);
    }
}
