using System.Numerics;
using Skirmish.Platform.Audio;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using Skirmish.Platform.Tweening;
using ZuntoSDK;

namespace Skirmish.Game.Home.Effects;

/// <summary>
/// One icon of the falling-box effect: shown at a random place in its box, it grows in, waits,
/// flies to the counter and goes back to the idle icons.
/// </summary>
public sealed class RewardsPerfabAni : Component
{
    public Transform? HideRoot;
    public Transform? TargetPos;
    public AudioClip? showRewardsSound;
    public AudioClip? getRewardsSound;

    protected override void OnEnable()
    {
        transform.localPosition = new Vector3(Rng.Range(-400, 400), Rng.Range(-200, 200), 0);
        transform.localScale = Vector3.Zero;
        MySoundUtility.Play2DSound(showRewardsSound);
        var target = TargetPos != null ? TargetPos.position : transform.position;
        Tween.Sequence()
            .Append(transform.DOScale(0.8f, 0.2f))
            .AppendInterval(0.8f)
            .Append(transform.DOMove(target, 0.5f))
            .AppendCallback(Arrive);
    }

    void Arrive()
    {
        if (this == null) return;
        MySoundUtility.Play2DSound(getRewardsSound);
        if (HideRoot != null) transform.SetParent(HideRoot, false);
        transform.localScale = Vector3.Zero;
        gameObject.SetActive(false);
    }
}
