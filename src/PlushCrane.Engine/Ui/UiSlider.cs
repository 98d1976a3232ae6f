using System.Numerics;

namespace PlushCrane.Engine;

/// <summary>
/// A horizontal slider from <see cref="minValue"/> (left) to <see cref="maxValue"/> (right): a press on
/// its rectangle jumps there and dragging follows the finger. Every change of <see cref="value"/>,
/// from a finger or from code, raises <see cref="onValueChanged"/>.
/// </summary>
public sealed class UiSlider : Component
{
    float current;

    public float minValue { get; set; }
    public float maxValue { get; set; } = 1f;
    public bool interactable { get; set; } = true;
    /// <summary>A child whose width follows the value from the track's left edge (it needs a <see cref="UiRect"/>).</summary>
    public GameObject? fill { get; set; }
    /// <summary>A child that slides along the track to the value.</summary>
    public GameObject? handle { get; set; }

    public event Action<float>? onValueChanged;

    /// <summary>Clamped to the range; setting a different value raises <see cref="onValueChanged"/>.</summary>
    public float value
    {
        get => current;
        set => Set(value, true);
    }

    public float normalizedValue
    {
        get => maxValue == minValue ? 0 : (current - minValue) / (maxValue - minValue);
        set => this.value = minValue + Math.Clamp(value, 0f, 1f) * (maxValue - minValue);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    void Set(float v, bool notify)
    {
        v = Math.Clamp(float.IsNaN(v) ? minValue : v, Math.Min(minValue, maxValue), Math.Max(minValue, maxValue));
        bool changed = v != current;
        current = v;
        UpdateVisuals();
        if (changed && notify) onValueChanged?.Invoke(v);
    }

    /// <summary>Places the fill and the handle for the current value.</summary>
    public void UpdateVisuals()
    {
        if (gameObject.GetComponent<UiRect>() is not { } track) return;
        float w = track.size.X, t = normalizedValue;
        if (fill != null && fill.GetComponent<UiRect>() is { } f)
        {
            f.size = new Vector2(w * t, f.size.Y);
            if (fill.GetComponent<UiImage>() is { } picture) picture.fillAmount = t;
            var p = fill.transform.localPosition;
            fill.transform.localPosition = new Vector3(-w / 2 + w * t / 2, p.Y, p.Z);
        }
        if (handle != null)
        {
            var p = handle.transform.localPosition;
            handle.transform.localPosition = new Vector3(-w / 2 + w * t, p.Y, p.Z);
        }
    }

    protected internal override void Awake() => UpdateVisuals();

    /// <summary>Moves the value to where a point (in its canvas's units) lies along the track.</summary>
    internal void DragTo(UiBox track, Vector2 point)
    {
        if (track.size.X <= 0) return;
        normalizedValue = (point.X - track.xMin) / track.size.X;
    }
}
