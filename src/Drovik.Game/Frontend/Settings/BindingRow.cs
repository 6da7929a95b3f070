using Drovik.Engine.Core;
using Drovik.Engine.UI;

namespace Drovik.Game.Frontend.Settings;

/// <summary>One row of the key list: the action's name and its two key buttons and pad button.</summary>
public sealed class BindingRow
{
    public GameObject? Root;
    public Text? Label;
    public Text? Primary;
    public Text? Secondary;
    public Text? Pad;
}
