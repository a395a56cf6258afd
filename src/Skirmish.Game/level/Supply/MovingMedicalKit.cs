using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using Skirmish.Platform.Tweening;
using Skirmish.Platform.UI;
using Color = Skirmish.Platform.Rendering.Color;

namespace Skirmish.Game.Level.Supply;

/// <summary>One rising medical-kit icon: each time it shows it rises 50 to 149 units and fades out in 0.4 s, then goes back to its kit's idle list.</summary>
public sealed class MovingMedicalKit : Component
{
    public const float RiseSeconds = 0.4f;

    public Image? image;
    public Color startColor = Color.white;
    public MyMedicalKit? myMedicalKit;

    protected override void Awake()
    {
        image ??= GetComponent<Image>();
        if (image is not null) startColor = image.color;
        myMedicalKit ??= transform.parent?.GetComponent<MyMedicalKit>();
    }

    protected override void OnEnable()
    {
        var rise = Rng.Range(50, 150);
        transform.DOLocalMoveY(rise, RiseSeconds).SetEase(Ease.Linear).SetUpdate(true).OnComplete(Finished);
        if (image is null) return;
        image.color = startColor with { a = 1f };
        image.DOFade(0f, RiseSeconds).SetUpdate(true);
    }

    void Finished()
    {
        gameObject.SetActive(false);
        myMedicalKit?.AddList(gameObject);
    }
}
