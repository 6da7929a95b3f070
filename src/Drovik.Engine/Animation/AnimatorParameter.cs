namespace Drovik.Engine.Animation;

/// <summary>A declared parameter and its starting value (bools and triggers 0 or 1).</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue);
