using System.Runtime.InteropServices;
using Drovik.Engine.Audio;
using Raylib_cs;

namespace Drovik.Desktop.Audio;

/// <summary>
/// A clip's device copies, made once on first use: a loaded sound for one-off playback, and the clip as an in-memory
/// WAV file for streams. A stream reads the WAV memory while it plays, so it is freed only at shutdown.
/// </summary>
internal sealed unsafe class ClipAssets
{
    private readonly AudioClip _clip;
    private Sound _sound;
    private bool _hasSound;
    private byte* _wav;
    private int _wavBytes;

    public ClipAssets(AudioClip clip)
    {
        _clip = clip;
    }

    public Sound Sound
    {
        get
        {
            if (!_hasSound)
            {
                var pcm = WavEncoder.ToPcm16(_clip.Samples);
                fixed (short* data = pcm)
                {
                    var wave = new Wave
                    {
                        SampleCount = (uint)pcm.Length,
                        SampleRate = (uint)_clip.SampleRate,
                        SampleSize = 16,
                        Channels = 1,
                        Data = data,
                    };

                    // The device keeps its own converted copy, so the managed buffer may go.
                    _sound = Raylib.LoadSoundFromWave(wave);
                }

                _hasSound = true;
            }

            return _sound;
        }
    }

    /// <summary>A new stream of the clip; the caller unloads it.</summary>
    public Music OpenStream()
    {
        if (_wav == null)
        {
            var bytes = WavEncoder.Encode(_clip);
            _wav = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
            bytes.CopyTo(new Span<byte>(_wav, bytes.Length));
            _wavBytes = bytes.Length;
        }

        fixed (byte* fileType = ".wav\0"u8)
        {
            return Raylib.LoadMusicStreamFromMemory((sbyte*)fileType, _wav, _wavBytes);
        }
    }

    /// <summary>Frees the device copies; every alias and stream made from them must be unloaded first.</summary>
    public void Release()
    {
        if (_hasSound)
        {
            Raylib.UnloadSound(_sound);
            _hasSound = false;
        }

        if (_wav != null)
        {
            NativeMemory.Free(_wav);
            _wav = null;
        }
    }
}
