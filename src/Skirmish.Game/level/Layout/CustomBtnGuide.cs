using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Storage;
using Skirmish.Platform.Timing;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Level.Layout;

/// <summary>
/// The first level's hint at the customise button: a pulsing ring round it and a caption with an
/// arrow under it. It shows once per player (stored under "showGuideCustom"), lasts a few seconds of
/// play and goes as soon as the editor opens. It takes no clicks, so the level plays on under it.
/// </summary>
public sealed class CustomBtnGuide : Component
{
    public const string PrefKey = "showGuideCustom";
    const float PulseSpeed = 5f;

    /// <summary>How long the hint stays, in seconds of play.</summary>
    public float seconds = 8f;

    public Transform? ring;
    public Transform? arrow;

    float shownFor;
    Vector3 restArrow;

    /// <summary>Shows the hint unless this player has had it; returns whether it showed.</summary>
    public bool TryShow()
    {
        // The stored flag decides: the field may still hold another game's value in this process.
        showGuideCustom = Prefs.GetInt(PrefKey, 0);
        if (showGuideCustom != 0) return false;
        showGuideCustom = 1;
        Prefs.SetInt(PrefKey, 1);
        shownFor = 0f;
        gameObject.SetActive(true);
        return true;
    }

    public void Dismiss() => gameObject.SetActive(false);

    protected override void Update()
    {
        shownFor += Time.deltaTime;
        if (shownFor >= seconds)
        {
            Dismiss();
            return;
        }
        var wave = MathF.Sin(shownFor * PulseSpeed);
        if (ring is not null) ring.localScale = new Vector3(1.08f + 0.08f * wave, 1.08f + 0.08f * wave, 1f);
        if (arrow is not null) arrow.localPosition = new Vector3(0f, -6f * wave, 0f) + restArrow;
    }

    protected override void Awake()
    {
        if (arrow is not null) restArrow = arrow.localPosition;
    }
}
