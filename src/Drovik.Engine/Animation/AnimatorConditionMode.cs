namespace Drovik.Engine.Animation;

/// <summary>How an <see cref="AnimatorTransition"/>'s condition tests its parameter.</summary>
public enum AnimatorConditionMode
{
    /// <summary>A bool is true or a trigger is set.</summary>
    If,
    /// <summary>A bool is false (or a trigger not set).</summary>
    IfNot,
    /// <summary>The parameter is strictly above the threshold.</summary>
    Greater,
    /// <summary>The parameter is strictly below the threshold.</summary>
    Less,
    /// <summary>An int parameter equals the value.</summary>
    Equals,
    /// <summary>An int parameter differs from the value.</summary>
    NotEquals,
}
