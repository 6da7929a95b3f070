using Drovik.Engine.Core;

namespace Drovik.Tests.Engine.Core;

/// <summary>Writes every callback it receives, as "label:callback", to a shared list.</summary>
public sealed class CallbackRecorder : Component
{
    public List<string> Calls { get; set; } = new();

    public string Label { get; set; } = "r";

    /// <summary>Children present when created (shows whether the build had finished).</summary>
    public int ChildrenWhenCreated { get; private set; } = -1;

    public System.Numerics.Vector3 PositionWhenCreated { get; private set; }

    public Action<CallbackRecorder>? OnUpdateAction { get; set; }

    protected internal override void OnCreated()
    {
        ChildrenWhenCreated = Transform.ChildCount;
        PositionWhenCreated = Transform.Position;
        Write("created");
    }

    protected internal override void OnEnabled() => Write("enabled");

    protected internal override void OnFirstUpdate() => Write("first");

    protected internal override void OnUpdate()
    {
        Write("update");
        OnUpdateAction?.Invoke(this);
    }

    protected internal override void OnLateUpdate() => Write("late");

    protected internal override void OnDisabled() => Write("disabled");

    protected internal override void OnDestroyed() => Write("destroyed");

    private void Write(string callback) => Calls.Add($"{Label}:{callback}");
}
