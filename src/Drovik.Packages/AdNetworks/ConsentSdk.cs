namespace Drovik.Packages.AdNetworks;

/// <summary>
/// The simulated consent service. With the "consentRequired" setting the status reads required until the
/// player agrees on the form; declining leaves it required, so the form comes back.
/// </summary>
public sealed class ConsentSdk
{
    private readonly AdSimulation _simulation;
    private bool _updated;

    /// <summary>A consent service answering through <paramref name="simulation"/>.</summary>
    public ConsentSdk(AdSimulation simulation)
    {
        _simulation = simulation;
    }

    /// <summary>The status after the latest update; unknown before the first.</summary>
    public ConsentStatus ConsentStatus { get; private set; } = ConsentStatus.Unknown;

    /// <summary>A form can be loaded: the information was updated and consent is required.</summary>
    public bool IsConsentFormAvailable => _updated && _simulation.Settings.ConsentRequired;

    /// <summary>Updates the consent information; the callback runs once, with an error or none.</summary>
    public void RequestConsentInfoUpdate(ConsentRequestParameters request, Action<AdError?> onUpdated)
    {
        _simulation.Schedule(0.3f, () =>
        {
            _updated = true;
            if (ConsentStatus != ConsentStatus.Obtained)
            {
                ConsentStatus = _simulation.Settings.ConsentRequired ? ConsentStatus.Required : ConsentStatus.NotRequired;
            }

            onUpdated(null);
        });
    }

    /// <summary>Loads the form after 0.2 s; without one available, <paramref name="onLoaded"/> gets an error (code 2) instead.</summary>
    public void LoadForm(Action<ConsentForm?, AdError?> onLoaded)
    {
        _simulation.Schedule(0.2f, () =>
        {
            if (!IsConsentFormAvailable)
            {
                onLoaded(null, new AdError(2, "No consent form is available"));
                return;
            }

            onLoaded(new ConsentForm(_simulation, "Your privacy", agreed =>
            {
                if (agreed)
                {
                    ConsentStatus = ConsentStatus.Obtained;
                }
            }), null);
        });
    }
}
