namespace Drovik.Engine.Animation;

public enum AnimatorParameterType
{
    Bool,

    /// <summary>A bool that stays set until a transition that tests it fires (or it is reset).</summary>
    Trigger,
    Int,
    Float,
}
