/*
 * Each Sync starts the model's new one-shots, updates the hold, volume and pitch of those that
 * have a slot, then frees the slots whose one-shot was not listed this frame. Slots are matched by
 * one-shot id, and id 0 marks a slot as free. A freed slot keeps its clip and alias, so its last
 * moments can still sound.
 */
using Drovik.Engine.Audio;
using Raylib_cs;

namespace Drovik.Desktop.Audio;

/// <summary>
/// A few sound aliases that play the model's one-shots. A new one-shot takes an idle slot, or the oldest when all are
/// busy; a slot keeps its alias while the next one-shot plays the same clip.
/// </summary>
internal sealed class OneShotPool
{
    public const int Size = 16;

    private readonly Slot[] _slots = new Slot[Size];
    private long _starts;

    public void Sync(AudioSystem system, ClipCache clips, long frame)
    {
        var master = system.MasterVolume;
        var shots = system.ActiveOneShots;
        for (var i = 0; i < shots.Count; i++)
        {
            var shot = shots[i];
            var index = shot.IsNew ? Start(shot, clips) : Find(shot.Id);
            if (index < 0)
            {
                // Its slot went to a newer one-shot, as when a 17th starts while 16 are busy; it
                // is not started again.
                continue;
            }

            ref var slot = ref _slots[index];
            // The second loop tells listed slots from stale ones by this stamp, so the frame
            // number must change between calls.
            slot.SeenFrame = frame;
            var audible = shot.IsAudible;
            SetHeld(ref slot, !audible);
            Raylib.SetSoundVolume(slot.Alias, shot.VolumeScale * shot.Source.Volume * master);
            Raylib.SetSoundPitch(slot.Alias, shot.Source.Pitch);
        }

        // A one-shot the model let go of either ran out (the device plays its last moments) or was stopped.
        for (var i = 0; i < _slots.Length; i++)
        {
            ref var slot = ref _slots[i];
            if (slot.Id == 0 || slot.SeenFrame == frame)
            {
                continue;
            }

            var source = slot.Source;
            // The tail may play out only if the source is alive, has not been stopped since the
            // start, and the slot is not paused; a paused alias would not finish by itself.
            if (source == null || !source.IsAlive || source.StopCount != slot.StopCount || slot.Held)
            {
                Raylib.StopSound(slot.Alias);
            }

            slot.Id = 0;
            slot.Source = null;
            slot.Held = false;
        }
    }

    private int Start(in ActiveOneShot shot, ClipCache clips)
    {
        var index = PickSlot();
        ref var slot = ref _slots[index];
        if (!ReferenceEquals(slot.Clip, shot.Clip))
        {
            if (slot.Clip != null)
            {
                Raylib.StopSound(slot.Alias);
                Raylib.UnloadSoundAlias(slot.Alias);
            }

            slot.Alias = Raylib.LoadSoundAlias(clips.Get(shot.Clip).Sound);
            slot.Clip = shot.Clip;
        }

        slot.Id = shot.Id;
        slot.Source = shot.Source;
        slot.StopCount = shot.StopCount;
        slot.Held = false;
        slot.StartOrder = ++_starts;
        // The slot may still be sounding its previous one-shot of the same clip, so that is cut
        // before playing from the beginning.
        Raylib.StopSound(slot.Alias);
        Raylib.PlaySound(slot.Alias);
        return index;
    }

    private int PickSlot()
    {
        var oldest = 0;
        for (var i = 0; i < _slots.Length; i++)
        {
            ref var slot = ref _slots[i];
            // A slot with id 0 whose tail still sounds counts as busy, but it can be taken as the
            // oldest.
            if (slot.Clip == null || (slot.Id == 0 && !Raylib.IsSoundPlaying(slot.Alias)))
            {
                return i;
            }

            if (slot.StartOrder < _slots[oldest].StartOrder)
            {
                oldest = i;
            }
        }

        return oldest;
    }

    private int Find(long id)
    {
        for (var i = 0; i < _slots.Length; i++)
        {
            if (_slots[i].Id == id)
            {
                return i;
            }
        }

        return -1;
    }

    private static void SetHeld(ref Slot slot, bool held)
    {
        // Held mirrors the device's pause state, so the device is called only on a change.
        if (held == slot.Held)
        {
            return;
        }

        slot.Held = held;
        if (held)
        {
            Raylib.PauseSound(slot.Alias);
        }
        else
        {
            Raylib.ResumeSound(slot.Alias);
        }
    }

    /// <summary>Unloads every alias (before the clips' sounds go).</summary>
    public void Release()
    {
        for (var i = 0; i < _slots.Length; i++)
        {
            ref var slot = ref _slots[i];
            if (slot.Clip != null)
            {
                Raylib.StopSound(slot.Alias);
                Raylib.UnloadSoundAlias(slot.Alias);
            }

            // Clearing Clip makes PickSlot treat the slot as empty, so an unloaded alias is not
            // used again.
            slot = default;
        }
    }

    private struct Slot
    {
        public Sound Alias;
        public AudioClip? Clip;
        public long Id;
        public AudioSource? Source;
        public int StopCount;
        public bool Held;
        public long StartOrder;
        public long SeenFrame;
    }
}
