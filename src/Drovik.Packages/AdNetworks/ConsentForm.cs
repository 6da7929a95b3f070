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

    /// <summary>The form's heading.</summary>
    public string Title { get; }

    /// <summary>The form is on screen now (not waiting its turn).</summary>
    public bool IsShowing => _simulation.ShowingConsentForm == this;

    /// <summary>
    /// Puts the form on screen, or in line behind what is there; <paramref name="onDismissed"/> runs once the
    /// player answers.
    /// </summary>
    public void Show(Action<AdError?>? onDismissed)
    {
        _onDismissed = onDismissed;
        _simulation.PresentForm(this);
    }

    /// <summary>The player agrees; ignored unless the form is on screen.</summary>
    public void Agree() => Answer(true);

    /// <summary>The player declines; ignored unless the form is on screen.</summary>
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
