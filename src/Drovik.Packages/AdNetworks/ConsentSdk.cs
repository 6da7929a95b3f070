namespace Drovik.Packages.AdNetworks;

/// <summary>
/// The simulated consent service. With the "consentRequired" setting the status reads required until the
/// player agrees on the form; declining leaves it required, so the form comes back.
/// </summary>
public sealed class ConsentSdk
{
    private readonly AdSimulation _simulation;
    private bool _updated;

    public ConsentSdk(AdSimulation simulation)
    {
        _simulation = simulation;
    }

    public ConsentStatus ConsentStatus { get; private set; } = ConsentStatus.Unknown;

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
