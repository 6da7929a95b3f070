namespace Drovik.Engine.Animation;

/// <summary>The kind of value an animator parameter holds.</summary>
public enum AnimatorParameterType
{
    /// <summary>True or false, kept until set again.</summary>
    Bool,

    /// <summary>A bool that stays set until a transition that tests it fires (or it is reset).</summary>
    Trigger,
    /// <summary>A whole number.</summary>
    Int,
    /// <summary>A number.</summary>
    Float,
}
