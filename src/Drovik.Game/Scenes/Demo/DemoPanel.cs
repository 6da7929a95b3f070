/*
 * Connects the demo controls to their labels. The fields must be assigned before OnCreated runs,
 * because listeners are attached only there; a control or label left null is skipped.
 */
using Drovik.Engine.Core;
using Drovik.Engine.UI;

namespace Drovik.Game.Scenes.Demo;

/// <summary>The demo panel's behaviour: counts button clicks, shows the slider's value and greets the typed name.</summary>
public sealed class DemoPanel : Component
{
    public Button? button;
    public Text? clickLabel;
    public Slider? slider;
    public Text? sliderLabel;
    public InputField? nameInput;
    public Text? greeting;

    public int Clicks { get; private set; }

    protected override void OnCreated()
    {
        button?.OnClick.AddListener(OnButtonClicked);
        slider?.OnValueChanged.AddListener(ShowSliderValue);
        nameInput?.OnEndEdit.AddListener(Greet);
        // Writes the first caption without waiting for a change; with no slider it reads 0%.
        ShowSliderValue(slider?.Value ?? 0f);
    }

    private void OnButtonClicked()
    {
        Clicks++;
        if (clickLabel != null)
        {
            clickLabel.Value = Clicks == 1 ? "Clicked 1 time" : $"Clicked {Clicks} times";
        }
    }

    private void ShowSliderValue(float value)
    {
        if (sliderLabel != null)
        {
            // Turns a 0 to 1 value into a whole percentage, so 0.5 reads "Volume 50%".
            sliderLabel.Value = $"Volume {MathF.Round(value * 100f):0}%";
        }
    }

    private void Greet(string name)
    {
        if (greeting != null)
        {
            // Null, empty or blank input brings back the prompt; other names lose their outer
            // spaces.
            greeting.Value = string.IsNullOrWhiteSpace(name) ? "Type your name and press Enter" : $"Hello, {name.Trim()}!";
        }
    }
}
