using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;

namespace ZuntoSDK;

/// <summary>The age notice of the screens that carry it; its buttons are wired when it starts.</summary>
public sealed class ZV_AgeTips : Component
{
    public GameObject? AgePanel;
    public Button? AgeBtn, CloseAgePanelBtn;

    protected override void Start()
    {
        AgeBtn?.onClick.AddListener(() => AgeNotice.Show(AgePanel, this));
        CloseAgePanelBtn?.onClick.AddListener(() => AgeNotice.Hide(AgePanel, this));
    }

    protected override void Update() => SdkPause.Keep(this);

    protected override void OnDisable() => SdkPause.Release(this);
}
