using System.Runtime.CompilerServices;
using Skirmish.Platform.Tweening;

namespace Skirmish.Game.Kit;

/// <summary>
/// Remembers the value an element rested at when a UI helper began animating one of its
/// properties. A helper started again while that animation runs stops it and starts from the
/// remembered value, so quick repeated taps never leave an element larger, smaller or fainter.
/// </summary>
internal sealed class RestMemory<T>
{
    sealed class Entry
    {
        public T Rest = default!;
        public Tween? Running;
    }

    readonly ConditionalWeakTable<object, Entry> entries = new();

    /// <summary>The value to animate from: the remembered rest (written back) while an earlier animation runs, else the current one.</summary>
    public T Begin(object target, Func<T> read, Action<T> write)
    {
        if (entries.TryGetValue(target, out var entry) && entry.Running is { IsActive: true } running)
        {
            entry.Running = null;
            running.Kill();
            write(entry.Rest);
            return entry.Rest;
        }
        return read();
    }

    /// <summary>Keeps <paramref name="rest"/> for the target while <paramref name="tween"/> runs.</summary>
    public TTween Hold<TTween>(object target, T rest, TTween tween) where TTween : Tween
    {
        var entry = entries.GetOrCreateValue(target);
        entry.Rest = rest;
        entry.Running = tween;
        tween.OnKill(() =>
        {
            if (ReferenceEquals(entry.Running, tween)) entry.Running = null;
        });
        return tween;
    }

    public void Clear() => entries.Clear();
}
