using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using Skirmish.Platform.Tweening;

namespace Skirmish.Game.Kit;

/// <summary>Icons that burst apart from a point, pause, fly to a target and are removed there.</summary>
internal static class IconBurst
{
    public readonly record struct Timing(float Spread, float Pause, float Flight);

    public static readonly Timing UiTiming = new(0.2f, 0.2f, 0.3f);
    public static readonly Timing ToolsTiming = new(0.2f, 0.3f, 0.5f);

    /// <param name="landed">Called as each icon lands, with whether it is the last one made and the icon.</param>
    public static void Fly(Template icon, Transform? parent, Vector3 from, Vector3 to, int count, int range, Timing timing, bool unscaled,
        Action<bool, GameObject> landed)
    {
        for (var i = 0; i < count; i++)
        {
            var copy = EngineObject.Instantiate(icon, parent);
            var t = copy.transform;
            t.position = from;
            copy.SetActive(true);
            var offset = range > 0 ? new Vector3(Rng.Range(-range, range), Rng.Range(-range, range), 0f) : Vector3.Zero;
            var last = i == count - 1;
            Tween.Sequence()
                .Append(t.DOMove(from + offset, timing.Spread))
                .AppendInterval(timing.Pause)
                .Append(t.DOMove(to, timing.Flight))
                .AppendCallback(() =>
                {
                    EngineObject.Destroy(copy);
                    landed(last, copy);
                })
                .SetUpdate(unscaled);
        }
    }
}
