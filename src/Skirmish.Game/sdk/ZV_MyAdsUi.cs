using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;

namespace ZuntoSDK;

/// <summary>A panel with an icon-ad and a video-ad button that only hide themselves when pressed.</summary>
public sealed class ZV_MyAdsUi : Component
{
    public Button? iconAdBtn;
    public Button? videoAdBtn;

    protected override void Awake()
    {
        iconAdBtn?.onClick.AddListener(() => iconAdBtn.gameObject.SetActive(false));
        videoAdBtn?.onClick.AddListener(() => videoAdBtn.gameObject.SetActive(false));
    }
}
