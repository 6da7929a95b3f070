namespace Drovik.Engine.Input;

/// <summary>Pad axes after the dead zone: sticks -1..1 (right and up positive), triggers 0..1.</summary>
public enum PadAxis
{
    /// <summary>Left stick, right positive.</summary>
    LeftStickX,
    /// <summary>Left stick, up positive.</summary>
    LeftStickUp,
    /// <summary>Right stick, right positive.</summary>
    RightStickX,
    /// <summary>Right stick, up positive.</summary>
    RightStickUp,
    /// <summary>Left trigger, 0 released to 1 fully pulled.</summary>
    LeftTrigger,
    /// <summary>Right trigger, 0 released to 1 fully pulled.</summary>
    RightTrigger,
}
