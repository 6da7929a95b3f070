namespace Drovik.Engine.Timing;

/// <summary>Waits for the next physics step; the sequence resumes right after it.</summary>
public sealed class PhysicsStepWait : Wait
{
    internal PhysicsStepWait()
    {
    }
}
