using System.Numerics;

namespace Drovik.Engine.UI;

/// <summary>A horizontal value slider. Dragging sets the value from the pointer's place along its rect;
/// <see cref="OnValueChanged"/> fires once per actual change.</summary>
public sealed class Slider : Selectable
{
    private float _value;

    /// <summary>The value at the left end.</summary>
    public float MinValue { get; set; }

    /// <summary>The value at the right end.</summary>
    public float MaxValue { get; set; } = 1f;

    /// <summary>Values round to whole numbers; keys step by 1 instead of a tenth of the range.</summary>
    public bool WholeNumbers { get; set; }

    /// <summary>The image showing the filled part (its fill amount follows the value).</summary>
    public Image? FillImage { get; set; }

    /// <summary>The knob moved along the track: its horizontal anchors follow the normalised value, so it should be
    /// a child spanning the slider's rect (or a track area inside it).</summary>
    public RectTransform? Handle { get; set; }

    /// <summary>The value changed, with the new value.</summary>
    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>
    /// Clamped to <see cref="MinValue"/>..<see cref="MaxValue"/>; setting it tells listeners when it changes.
    /// </summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as 0..1 of the range; 0 when the range is empty.</summary>
    public float NormalizedValue => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0f;

    /// <summary>Sets the value without telling listeners (initial values from saved settings).</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    private void Set(float value, bool notify)
    {
        if (!float.IsFinite(value))
        {
            return;
        }

        var clamped = Math.Clamp(value, MinValue, MaxValue);
        if (WholeNumbers)
        {
            clamped = MathF.Round(clamped);
        }

        if (clamped == _value)
        {
            return;
        }

        _value = clamped;
        ShowValue();
        if (notify)
        {
            OnValueChanged.Invoke(_value);
        }
    }

    private void ShowValue()
    {
        if (FillImage != null)
        {
            FillImage.FillAmount = NormalizedValue;
        }

        if (Handle != null)
        {
            var t = Math.Clamp(NormalizedValue, 0f, 1f);
            Handle.AnchorMin = new Vector2(t, Handle.AnchorMin.Y);
            Handle.AnchorMax = new Vector2(t, Handle.AnchorMax.Y);
        }
    }

    /// <summary>Shows the starting value on the fill image and handle.</summary>
    protected internal override void OnCreated()
    {
        base.OnCreated();
        ShowValue();
    }

    /// <summary>One keyboard or pad step: a whole number, or a tenth of the range.</summary>
    internal void Step(int direction)
    {
        var step = WholeNumbers ? 1f : (MaxValue - MinValue) / 10f;
        Value = _value + direction * step;
    }

    /// <summary>Sets the value from where the pointer went down along the slider's rect.</summary>
    protected internal override void OnPointerDown(Vector2 canvasPoint) => SetFromPoint(canvasPoint);

    /// <summary>Follows the pointer along the slider's rect while held.</summary>
    protected internal override void OnPointerDrag(Vector2 canvasPoint) => SetFromPoint(canvasPoint);

    private void SetFromPoint(Vector2 canvasPoint)
    {
        var rect = GetComponent<RectTransform>();
        if (rect == null || rect.CanvasRect.Width <= 0f)
        {
            return;
        }

        var t = Math.Clamp((canvasPoint.X - rect.CanvasRect.X) / rect.CanvasRect.Width, 0f, 1f);
        Value = MinValue + t * (MaxValue - MinValue);
    }
}
