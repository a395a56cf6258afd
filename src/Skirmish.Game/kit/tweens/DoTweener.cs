using Skirmish.Platform.Objects;
using Skirmish.Platform.Tweening;

namespace Skirmish.Game.Kit;

/// <summary>
/// The common base of the small tween components designers put on UI elements: the play style,
/// the ease choice and the start switch. Each member says what it animates; the base runs the
/// four styles over two values. A new play replaces the one running, so calling a play twice
/// never stacks two animations.
/// </summary>
public class DoTweener : Component
{
    public enum TweenStyle { Once = 0, Loop = 1, Repeatedly = 2, PingPong = 3 }

    public enum TweenEaseType { Default = 0, Linear = 1 }

    public enum TweenDirection { PlayForward = 0, PlayReverse = 1 }

    public TweenStyle style = TweenStyle.Once;
    public TweenEaseType myEasyType = TweenEaseType.Default;
    /// <summary>Plays forward as soon as the component starts.</summary>
    public bool IsStartRun = true;
    /// <summary>Called when a Once play ends; does nothing unless set.</summary>
    public Action? OnComplete;

    Tween? running;

    /// <summary>The pass now playing, if any.</summary>
    public Tween? CurrentTween => running is { IsActive: true } ? running : null;

    protected override void Awake()
    {
        OnComplete ??= TweenAnim;
        DoAwake();
    }

    protected override void Start()
    {
        DoStart();
        if (IsStartRun) PlayForward();
    }

    public virtual void DoAwake() { }
    public virtual void DoStart() { }
    public virtual void PlayForward() { }
    public virtual void PlayReverse() { }
    public virtual void StartValue() { }
    public virtual void EndValue() { }
    public virtual void SetAlpha(float startalpha, float alpha, float animTime, TweenStyle style) { }

    /// <summary>Takes the current value as both the start and the end.</summary>
    public void Reset()
    {
        StartValue();
        EndValue();
    }

    public void TweenAnim() { }

    /// <summary>
    /// One pass from <c>from</c> to <c>to</c>. With <c>place</c> the value jumps to <c>from</c>
    /// first; without it the pass starts from whatever the value is now.
    /// </summary>
    protected delegate Tween? Pass<T>(T from, T to, bool place);

    /// <summary>Runs a play in <paramref name="playStyle"/>; only a Once play with <paramref name="completes"/> calls <see cref="OnComplete"/>.</summary>
    protected void RunStyle<T>(TweenStyle playStyle, T from, T to, Pass<T> pass, bool completes = true)
    {
        switch (playStyle)
        {
            case TweenStyle.Loop: Loop(from, to, pass); break;
            case TweenStyle.Repeatedly: Repeatedly(from, to, pass); break;
            case TweenStyle.PingPong: PingPong(from, to, pass); break;
            default: One(from, to, pass, completes); break;
        }
    }

    protected void One<T>(T from, T to, Pass<T> pass, bool completes) =>
        Track(pass(from, to, true))?.OnComplete(() => { if (completes) OnComplete?.Invoke(); });

    protected void Loop<T>(T from, T to, Pass<T> pass) =>
        Track(pass(from, to, true))?.OnComplete(() => Loop(from, to, pass));

    protected void Repeatedly<T>(T from, T to, Pass<T> pass) =>
        Track(pass(from, to, true))?.OnComplete(() => Track(pass(to, from, false)));

    protected void PingPong<T>(T from, T to, Pass<T> pass) =>
        Track(pass(from, to, false))?.OnComplete(() => PingPong(to, from, pass));

    Tween? Track(Tween? tween)
    {
        if (running is { IsActive: true } && !ReferenceEquals(running, tween)) running.Kill();
        running = tween;
        return tween;
    }

    /// <summary>The tweening service's ease for the designer's choice.</summary>
    protected Ease ChosenEase => myEasyType == TweenEaseType.Linear ? Ease.Linear : DefaultEase;

    /// <summary>The tweening service's default ease.</summary>
    protected static Ease DefaultEase => Ease.OutQuad;
}
