/*
 * Gives each UI test its own engine, headless host and driver, all three tied to the same engine,
 * and builds objects in code. Tests hold it in a using statement, so the engine is disposed when
 * the test ends. The button and image helpers build on Rect, so placement works the same for each.
 */
using System.Numerics;
using Skirmish.Platform;
using Skirmish.Platform.Hosting;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;

namespace Skirmish.Platform.Tests.UI;

/// <summary>An engine with a 1920x1080 screen and helpers to build UI trees in a few lines.</summary>
sealed class UiFixture : IDisposable
{
    public readonly Engine Engine = new(new EngineOptions { Seed = 7 });
    public readonly HeadlessHost Host;
    public readonly UiDriver Ui;

    public UiFixture()
    {
        Host = new HeadlessHost(Engine);
        Ui = new UiDriver(Engine);
        UiSystem.Of(Engine).SetScreenSize(1920, 1080);
    }

    public UiSystem System => UiSystem.Of(Engine);
    public EventSystem Events => System.Events;

    public Canvas Canvas(string name, int sortingOrder = 0)
    {
        var go = GameObject.Create<RectTransform>(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        // The scaler keeps its defaults, which work in 1920x1080 units, so on the fixture's screen
        // one unit is one pixel.
        go.AddComponent<CanvasScaler>();
        return canvas;
    }

    /// <summary>A child rect anchored at its parent's centre, at the given offset and size.</summary>
    public static RectTransform Rect(string name, Transform parent, float x = 0, float y = 0, float w = 100, float h = 100)
    {
        var go = GameObject.Create<RectTransform>(name);
        go.transform.SetParent(parent, false);
        // The cast holds because the object was created with a RectTransform as its transform.
        var rt = (RectTransform)go.transform;
        rt.anchoredPosition = new Vector2(x, y);
        rt.sizeDelta = new Vector2(w, h);
        return rt;
    }

    public static Button Button(string name, Transform parent, float x = 0, float y = 0, float w = 200, float h = 80)
    {
        var rt = Rect(name, parent, x, y, w, h);
        rt.gameObject.AddComponent<Image>();
        return rt.gameObject.AddComponent<Button>();
    }

    public static Image Image(string name, Transform parent, float x = 0, float y = 0, float w = 100, float h = 100)
    {
        var rt = Rect(name, parent, x, y, w, h);
        return rt.gameObject.AddComponent<Image>();
    }

    public void Frame() => Host.Frame();

    public void Dispose() => Engine.Dispose();
}
