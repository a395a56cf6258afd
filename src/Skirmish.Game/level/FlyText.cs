using System.Collections;
using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using Skirmish.Platform.Tweening;
using Skirmish.Platform.UI;
using Color = Skirmish.Platform.Rendering.Color;

namespace Skirmish.Game.Level;

/// <summary>
/// One floating damage number: each time it is shown it grows from nothing while it darts at
/// least 50 HUD pixels off on both axes, lingers, and goes back to its pool.
/// </summary>
public sealed class FlyText : Component
{
    public const float GrowSeconds = 0.2f;
    public const float LingerSeconds = 0.3f;

    public Text? myText;
    public Transform? myTransform;
    public FlyTextCtrl? flyTextCtrl;
    public Vector3 defaultLocalScale = Vector3.One;

    protected override void Awake()
    {
        myTransform = transform;
        myText ??= GetComponent<Text>();
        flyTextCtrl = transform.parent?.gameObject.GetComponent<FlyTextCtrl>();
        defaultLocalScale = transform.localScale;
    }

    public void StartFlyText(string text, Color colour)
    {
        if (myText is not null)
        {
            myText.color = colour;
            myText.text = text;
        }
        gameObject.SetActive(true);
    }

    protected override void OnEnable()
    {
        flyTextCtrl?.flyTextsList.Remove(this);
        myTransform!.localScale = Vector3.Zero;
        myTransform.DOScale(defaultLocalScale, GrowSeconds);
        var offset = new Vector3(Dart(), Dart(), 0f);
        myTransform.DOLocalMove(offset, GrowSeconds).SetRelative()
            .OnComplete(() => DelayToDo(() => gameObject.SetActive(false), LingerSeconds));
    }

    protected override void OnDisable()
    {
        Tweens.KillTarget(myTransform!);
        myTransform!.localPosition = Vector3.Zero;
        myTransform.localScale = defaultLocalScale;
        flyTextCtrl?.flyTextsList.Add(this);
    }

    /// <summary>Runs the action after a scaled delay, as a step of this number's own element.</summary>
    public void DelayToDo(Action action, float delay)
    {
        if (isActiveAndEnabled) StartCoroutine(Delay(action, delay));
    }

    static IEnumerator Delay(Action action, float delay)
    {
        yield return new WaitForSeconds(delay);
        action();
    }

    // Half the time 51 to 100 pixels one way, else 50 to 99 the other.
    static float Dart() => Rng.value < 0.5f ? Rng.Range(-100, -50) : Rng.Range(50, 100);
}
