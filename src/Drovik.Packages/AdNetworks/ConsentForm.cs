namespace Drovik.Packages.AdNetworks;

/// <summary>
/// A consent form on screen until the player agrees or declines (the overlay's two buttons); the dismissal
/// callback then runs with no error. A form shown while another form or a full-screen advert is up waits its turn.
/// </summary>
public sealed class ConsentForm
{
    private readonly AdSimulation _simulation;
    private readonly Action<bool> _onAnswer;
    private Action<AdError?>? _onDismissed;

    internal ConsentForm(AdSimulation simulation, string title, Action<bool> onAnswer)
    {
        _simulation = simulation;
        Title = title;
        _onAnswer = onAnswer;
    }

    public string Title { get; }

    public bool IsShowing => _simulation.ShowingConsentForm == this;

    public void Show(Action<AdError?>? onDismissed)
    {
        _onDismissed = onDismissed;
        _simulation.PresentForm(this);
    }

    public void Agree() => Answer(true);

    public void Decline() => Answer(false);

    private void Answer(bool agreed)
    {
        if (!IsShowing)
        {
            return;
        }

        _simulation.FormAnswered(this);
        _onAnswer(agreed);
        var dismissed = _onDismissed;
        _onDismissed = null;
        dismissed?.Invoke(null);
    }
}
