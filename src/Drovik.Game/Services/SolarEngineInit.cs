using Drovik.Engine.Core;
using Drovik.Packages.Attribution;

namespace Drovik.Game.Services;

/// <summary>Starts the attribution service on its first update; its two callbacks only write log lines.</summary>
public sealed class SolarEngineInit : Component
{
    /// <summary>The app's key with the attribution service (from the settings' "attribution" section).</summary>
    public string AppKey = string.Empty;

    protected override void OnFirstUpdate()
    {
        var service = AttributionStore.Of(World);
        var config = new AttributionConfig
        {
            LogEnabled = true,
            OnAttribution = attributionCallback,
            OnInitCompleted = onInitCallback,
        };
        var remoteConfig = new AttributionRemoteConfig { Enabled = true };
        service.PreInitSeSDK(AppKey);
        service.Initialize(AppKey, config, remoteConfig);
    }

    public void onInitCallback(int code) => Log.Info("initialization Success: " + code);

    public void attributionCallback(int errorCode, IReadOnlyDictionary<string, object>? attribution)
    {
        if (errorCode != 0)
        {
            Log.Info("errorCode = " + errorCode);
            return;
        }

        var text = attribution == null ? string.Empty : string.Join(", ", attribution.Select(p => $"{p.Key}={p.Value}"));
        Log.Info("attSuccessCallback =" + text);
    }
}
