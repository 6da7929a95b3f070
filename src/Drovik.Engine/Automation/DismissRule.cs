namespace Drovik.Engine.Automation;

/// <summary>A script's standing order to click a control whenever it comes up (an advert's close button that
/// may or may not show); <see cref="Clicked"/> keeps it to one click for each time it shows.</summary>
internal sealed class DismissRule
{
    public DismissRule(ScriptAddress address)
    {
        Address = address;
    }

    public ScriptAddress Address { get; }

    public bool Clicked { get; set; }
}
