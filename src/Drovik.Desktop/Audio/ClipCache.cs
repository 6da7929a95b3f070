/*
 * Maps each AudioClip instance, compared by reference, to one ClipAssets that is built on the
 * first request and shared by later ones.
 */
using Drovik.Engine.Audio;

namespace Drovik.Desktop.Audio;

/// <summary>Device copies of every clip played so far, made once per clip.</summary>
internal sealed class ClipCache
{
    private readonly Dictionary<AudioClip, ClipAssets> _assets = new(ReferenceEqualityComparer.Instance);

    public ClipAssets Get(AudioClip clip)
    {
        if (!_assets.TryGetValue(clip, out var assets))
        {
            assets = new ClipAssets(clip);
            _assets.Add(clip, assets);
        }

        return assets;
    }

    public void Release()
    {
        foreach (var assets in _assets.Values)
        {
            assets.Release();
        }

        // Emptying the map makes a later Get build new assets instead of returning released ones.
        _assets.Clear();
    }
}
