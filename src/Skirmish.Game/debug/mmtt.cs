using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Tweening;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Debug;

/// <summary>Checks delayed fill tweens: a click empties the image over four seconds after two.</summary>
// The scenes know this test script by its lower-case name.
#pragma warning disable IDE1006
public sealed class @mmtt : Component
#pragma warning restore IDE1006
{
    public const float FillDelay = 2f;
    public const float FillSeconds = 4f;

    public Button? btn;
    public Image? img;

    protected override void Start()
    {
        var button = btn != null ? btn : btn = GetComponent<Button>();
        button?.onClick.AddListener(OnClick);
    }

    void OnClick()
    {
        Log.Error("11");
        var image = img != null ? img : img = GetComponent<Image>();
        image?.DOFillAmount(0f, FillSeconds).From(1f).SetDelay(FillDelay).OnComplete(() => Log.Error("ok"));
    }
}
