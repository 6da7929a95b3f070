/*
 * Resolves an animation track's path and property once, then writes its sampled values to the
 * object found there. TryBind is the way in: it finds the object, caches its components and
 * refuses the binding if the one the property needs is missing. Apply relies on that check and
 * does no lookups by path or component type.
 */
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.UI;

namespace Drovik.Engine.Animation;

/// <summary>A track resolved to the object and component it writes.</summary>
internal sealed class TrackBinding
{
    private readonly GameObject _target;
    private readonly Image? _image;
    private readonly Graphic? _graphic;
    private readonly CanvasGroup? _group;

    /// <summary>
    /// Private so that an instance can only come from TryBind, which checks the components cached
    /// here; any of the three may be null.
    /// </summary>
    private TrackBinding(AnimationTrack track, GameObject target)
    {
        Track = track;
        _target = target;
        _image = target.GetComponent<Image>();
        _graphic = target.GetComponent<Graphic>();
        _group = target.GetComponent<CanvasGroup>();
    }

    public AnimationTrack Track { get; }

    /// <summary>Binds <paramref name="track"/> under <paramref name="root"/>, or null (with the reason) when its
    /// object or component is missing.</summary>
    public static TrackBinding? TryBind(AnimationTrack track, GameObject root, out string? problem)
    {
        // An empty path means the root itself; other paths are looked up from the root's
        // transform.
        var transform = track.Path.Length == 0 ? root.Transform : root.Transform.Find(track.Path);
        if (transform == null)
        {
            problem = $"no object at \"{track.Path}\"";
            return null;
        }

        var binding = new TrackBinding(track, transform.GameObject);
        // Only the component this property writes has to exist; transform and active tracks fall
        // through to null, meaning no problem.
        problem = track.Property switch
        {
            AnimatedProperty.ImageFill when binding._image == null => $"no image on \"{track.Path}\"",
            AnimatedProperty.GraphicAlpha or AnimatedProperty.GraphicColor when binding._graphic == null =>
                $"no graphic on \"{track.Path}\"",
            AnimatedProperty.CanvasGroupAlpha when binding._group == null => $"no canvas group on \"{track.Path}\"",
            _ => null,
        };
        return problem == null ? binding : null;
    }

    public void Apply(float time)
    {
        // The target can be destroyed after binding, so a dead one is skipped before its transform
        // is touched.
        if (!_target.IsAlive)
        {
            return;
        }

        var value = Track.Sample(time);
        var transform = _target.Transform;
        switch (Track.Property)
        {
            case AnimatedProperty.LocalPosition:
                transform.LocalPosition = new Vector3(value.X, value.Y, value.Z);
                break;
            case AnimatedProperty.LocalScale:
                transform.LocalScale = new Vector3(value.X, value.Y, value.Z);
                break;
            case AnimatedProperty.LocalEulerAngles:
                transform.LocalEulerAngles = new Vector3(value.X, value.Y, value.Z);
                break;
            case AnimatedProperty.ImageFill:
                // The null-forgiving operators here and below hold because TryBind rejected a
                // missing component for this property.
                _image!.FillAmount = value.X;
                break;
            case AnimatedProperty.GraphicAlpha:
                _graphic!.Alpha = value.X;
                break;
            case AnimatedProperty.GraphicColor:
                _graphic!.Color = value;
                break;
            case AnimatedProperty.CanvasGroupAlpha:
                _group!.Alpha = value.X;
                break;
            case AnimatedProperty.Active:
                // A sampled number becomes a switch at one half: 0.49 deactivates the object, 0.5
                // activates it.
                _target.SetActive(value.X >= 0.5f);
                break;
        }
    }
}
