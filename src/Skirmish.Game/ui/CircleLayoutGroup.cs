using System.Numerics;
using Skirmish.Platform.UI;

namespace Skirmish.Game.UI;

/// <summary>
/// Places the group's children, centred, on a circle round the group's centre: evenly over the
/// whole circle, or in a row along an arc. The skill, supply and challenge wheels are such groups;
/// a wheel turns by changing <see cref="initAngle"/>. Angles are in degrees from the group's
/// positive x axis towards its positive y axis.
/// </summary>
public sealed class CircleLayoutGroup : LayoutGroup
{
    public enum CircleLayoutMode { Hypodispersion = 0, Sector = 1 }

    public const float Deg2Rad = 0.017453292f;

    public CircleLayoutMode mode = CircleLayoutMode.Hypodispersion;
    /// <summary>Distance of each child's centre from the group's centre, in UI units.</summary>
    public float radius;
    /// <summary>Angle of the first child.</summary>
    public float initAngle;
    /// <summary>Size of the arc (Sector).</summary>
    public float sectorAngle;
    /// <summary>Centre the row of children on the arc (Sector).</summary>
    public bool sectorAlignCenter;
    /// <summary>Steps go towards growing angles when set, towards falling ones otherwise (Sector).</summary>
    public bool sectorClockwise = true;
    /// <summary>Keep <see cref="keepRadLenVal"/> UI units along the circle between neighbours (Sector).</summary>
    public bool keepRadLen;
    public float keepRadLenVal;

    Vector2 lastSize;

    protected override void OnEnable() => Arrange();

    protected override void Update()
    {
        if (rectTransform.size == lastSize) return;
        lastSize = rectTransform.size;
        Arrange();
    }

    /// <summary>Gathers the children and places them now (a spinning wheel calls it every frame).</summary>
    public void Arrange()
    {
        base.CalculateLayoutInputHorizontal();
        Place();
    }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        MeasureAxis(0);
    }

    public override void CalculateLayoutInputVertical() => MeasureAxis(1);

    public override void SetLayoutHorizontal() => Place();

    public override void SetLayoutVertical() => Place();

    /// <summary>The angle of each of <paramref name="count"/> children, in radians, in child order.</summary>
    public float[] ChildAngles(int count)
    {
        var angles = new float[count];
        if (count == 0) return angles;
        var first = initAngle * Deg2Rad;
        float step;
        if (mode == CircleLayoutMode.Hypodispersion) step = 2f * MathF.PI / count;
        else
        {
            var sector = sectorAngle * Deg2Rad;
            var sign = sectorClockwise ? 1f : -1f;
            float p;
            if (keepRadLen)
            {
                // A zero radius has no distance along the circle to keep: the children share one angle.
                p = radius != 0f ? keepRadLenVal / radius : 0f;
                if (sectorAlignCenter)
                {
                    first += sign * sector / 2f;
                    if (count > 1) first -= sign * (count - 1) * p / 2f;
                }
            }
            else if (sectorAlignCenter)
            {
                p = sector / (count + 1);
                first += sign * p;
            }
            else p = count > 1 ? sector / (count - 1) : 0f;
            step = sign * p;
        }
        for (var i = 0; i < count; i++) angles[i] = first + i * step;
        return angles;
    }

    void Place()
    {
        var children = rectChildren;
        if (children.Count == 0) return;
        var angles = ChildAngles(children.Count);
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            child.anchorMin = child.anchorMax = child.pivot = new Vector2(0.5f);
            var z = child.localPosition.Z;
            child.localPosition = new Vector3(radius * MathF.Cos(angles[i]), radius * MathF.Sin(angles[i]), z);
        }
    }

    // The group asks for at least its radius and prefers the box that holds every child at its scale.
    void MeasureAxis(int axis)
    {
        var children = rectChildren;
        if (children.Count == 0)
        {
            SetLayoutInputForAxis(radius, radius, 0, axis);
            return;
        }
        var angles = ChildAngles(children.Count);
        float lo = float.MaxValue, hi = float.MinValue;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var centre = radius * (axis == 0 ? MathF.Cos(angles[i]) : MathF.Sin(angles[i]));
            var half = 0.5f * (axis == 0 ? child.sizeDelta.X * child.localScale.X : child.sizeDelta.Y * child.localScale.Y);
            lo = MathF.Min(lo, centre - MathF.Abs(half));
            hi = MathF.Max(hi, centre + MathF.Abs(half));
        }
        SetLayoutInputForAxis(radius, MathF.Max(radius, hi - lo), 0, axis);
    }
}
