using Skirmish.Platform.Audio;
using Skirmish.Platform.Minimaps;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Level.Pause;

/// <summary>
/// The zoom buttons beside the minimap. The minimap's own full-screen toggle answers them; the
/// scale stays as the map sets it, so these click actions change nothing of their own.
/// </summary>
public sealed class MiniMapScaleConfig : Component
{
    public Minimap? _miniMap;
    public Button? zoomInBtn;
    public Button? zoomOutBtn;
    public AudioClip? zoomSound;

    protected override void Awake()
    {
        _miniMap = Minimap.Current;
        zoomInBtn?.onClick.AddListener(OnClickZoomInBtn);
        zoomOutBtn?.onClick.AddListener(OnClickZoomOutBtn);
    }

    public void OnClickZoomInBtn() { }

    public void OnClickZoomOutBtn() { }
}
