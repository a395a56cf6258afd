using System.Collections;
using System.Globalization;
using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using Skirmish.Platform.Tweening;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Home.Effects;

/// <summary>
/// A counter whose digits roll like a mechanical meter: one text per digit position (ones
/// first) and a spare per position that slides in as the digit changes. The number steps
/// toward its target every <see cref="_rollingDuration"/> seconds of game time and reaches it
/// in about <see cref="duration"/>.
/// </summary>
public sealed class MyNumberTextJumping : Component
{
    public readonly List<Text> _numbers = [];
    public readonly List<Text> _unactiveNumbers = [];
    public float _duration = 1.5f;
    public float _rollingDuration = 0.05f;
    public float _delay = 0.008f;
    /// <summary>Whether the counter shows off with a roll from 400 to 890 when made; balance counters switch it off.</summary>
    public bool rollOnCreate = true;
    /// <summary>Alpha of the zeros in front of the number (the meter's unused places); 1 shows them as any digit.</summary>
    public float leadingZeroAlpha = 1f;

    public int _speed;
    public Vector2 _numberSize;
    public int _curNumber;
    public int _fromNumber;
    public int _toNumber;
    public float _different;
    public bool _isJumping;
    public readonly List<Tween> _tweener = [];
    public Action? OnComplete;

    Coroutine? stepping;

    public float duration { get => _duration; set => _duration = value; }
    public float different => _different;

    /// <summary>The target; setting another value rolls from the number shown to it.</summary>
    public int number
    {
        get => _toNumber;
        set { if (value != _toNumber) Change(_curNumber, value); }
    }

    /// <summary>The number the visible digits read now.</summary>
    public int Shown => _curNumber;

    protected override void Awake()
    {
        if (_numbers.Count == 0 || _unactiveNumbers.Count == 0) return;
        _numberSize = _numbers[0].rectTransform.rect.size;
        if (_numberSize.Y <= 0) _numberSize = _numbers[0].rectTransform.sizeDelta;
        if (rollOnCreate) Change(400, 890);
    }

    public void Change(int from, int to)
    {
        if (_isJumping && from == _fromNumber && to == _toNumber) return;
        var sameWay = _isJumping && from == _toNumber && Math.Sign(to - _toNumber) == Math.Sign(_toNumber - _fromNumber);
        if (!sameWay)
        {
            _curNumber = from;
            _fromNumber = from;
        }
        _toNumber = to;
        _different = to - from;
        var steps = _rollingDuration > 0 ? _duration / _rollingDuration : 1f;
        _speed = (int)MathF.Ceiling(_different / steps);
        if (_speed == 0) _speed = to >= _curNumber ? 1 : -1;
        ShowNumber(_curNumber, rolling: false);
        if (stepping is not null) StopCoroutine(stepping);
        stepping = null;
        _isJumping = true;
        if (isActiveAndEnabled) stepping = StartCoroutine(Step());
        else Finish();
    }

    /// <summary>Jumps to the number at once, with no roll.</summary>
    public void Set(int value)
    {
        if (stepping is not null) StopCoroutine(stepping);
        stepping = null;
        CompleteTweens();
        _curNumber = _fromNumber = _toNumber = value;
        _different = 0;
        _isJumping = false;
        ShowNumber(value, rolling: false);
    }

    public void TestChange() => Change(1, Rng.Range(1, 100000));

    IEnumerator Step()
    {
        while (_curNumber != _toNumber)
        {
            yield return new WaitForSeconds(_rollingDuration);
            var next = _curNumber + _speed;
            if ((_speed > 0 && next > _toNumber) || (_speed < 0 && next < _toNumber)) next = _toNumber;
            var up = next > _curNumber;
            _curNumber = next;
            ShowNumber(next, rolling: true, up);
        }
        stepping = null;
        Finish();
    }

    void Finish()
    {
        _curNumber = _toNumber;
        _isJumping = false;
        OnComplete?.Invoke();
    }

    protected override void OnDisable()
    {
        // A counter hidden mid-roll shows its target when seen again.
        if (!_isJumping) return;
        stepping = null;
        CompleteTweens();
        _curNumber = _toNumber;
        ShowNumber(_curNumber, rolling: false);
        Finish();
    }

    static int DigitAt(int value, int position)
    {
        var v = Math.Abs((long)value);
        for (var i = 0; i < position; i++) v /= 10;
        return (int)(v % 10);
    }

    void CompleteTweens()
    {
        foreach (var t in _tweener) if (t.IsActive) t.Complete();
        _tweener.Clear();
    }

    void ShowNumber(int value, bool rolling, bool up = true)
    {
        ShowDigits(value, rolling, up);
        var length = Math.Abs((long)value).ToString(CultureInfo.InvariantCulture).Length;
        for (var i = 0; i < _numbers.Count; i++)
        {
            var alpha = i < length ? 1f : leadingZeroAlpha;
            _numbers[i].color = _numbers[i].color with { a = alpha };
            if (i < _unactiveNumbers.Count) _unactiveNumbers[i].color = _unactiveNumbers[i].color with { a = alpha };
        }
    }

    void ShowDigits(int value, bool rolling, bool up)
    {
        if (!rolling)
        {
            for (var i = 0; i < _numbers.Count; i++)
            {
                _numbers[i].text = DigitAt(value, i).ToString(CultureInfo.InvariantCulture);
                _numbers[i].rectTransform.anchoredPosition = Vector2.Zero;
                if (i < _unactiveNumbers.Count) _unactiveNumbers[i].rectTransform.anchoredPosition = new Vector2(0, -_numberSize.Y);
            }
            return;
        }
        CompleteTweens();
        var height = _numberSize.Y;
        for (var i = 0; i < _numbers.Count && i < _unactiveNumbers.Count; i++)
        {
            var shown = _numbers[i];
            var spare = _unactiveNumbers[i];
            var digit = DigitAt(value, i).ToString(CultureInfo.InvariantCulture);
            if (shown.text == digit) continue;
            spare.text = digit;
            spare.rectTransform.anchoredPosition = new Vector2(0, up ? -height : height);
            shown.rectTransform.anchoredPosition = Vector2.Zero;
            var time = Math.Max(_rollingDuration - _delay * i, 0.001f);
            _tweener.Add(shown.rectTransform.DOAnchorPosY(up ? height : -height, time).SetDelay(_delay * i).SetEase(Ease.Linear));
            _tweener.Add(spare.rectTransform.DOAnchorPosY(0, time).SetDelay(_delay * i).SetEase(Ease.Linear));
            _numbers[i] = spare;
            _unactiveNumbers[i] = shown;
        }
    }

    /// <summary>The digits the counter shows, read off its texts, most significant first.</summary>
    public string DisplayedDigits() => string.Concat(_numbers.AsEnumerable().Reverse().Select(t => t.text));
}
