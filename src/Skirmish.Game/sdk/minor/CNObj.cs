using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;

namespace ZuntoSDK;

/// <summary>The second age notice: the same panel and buttons, wired when it is created.</summary>
public sealed class CNObj : Component
{
    public GameObject? TipsUI;
    public Button? AgeBtn, CloseBtn;

    protected override void Awake()
    {
        AgeBtn?.onClick.AddListener(() => AgeNotice.Show(TipsUI, this));
        CloseBtn?.onClick.AddListener(() => AgeNotice.Hide(TipsUI, this));
    }

    protected override void Update() => SdkPause.Keep(this);

    protected override void OnDisable() => SdkPause.Release(this);
}
