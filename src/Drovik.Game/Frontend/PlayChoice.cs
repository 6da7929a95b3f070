using Drovik.Engine.Preferences;
using Drovik.Game.Content;
using Drovik.Game.Shell;

namespace Drovik.Game.Frontend;

/// <summary>
/// What PLAY takes into play: the car and the mask the menu showed last when they are owned, otherwise the last
/// owned ones taken into play (car 0 and mask 0 when there is none).
/// </summary>
public static class PlayChoice
{
    /// <summary>Car 0 is always owned; any other car when its key is non-zero.</summary>
    public static bool OwnsCar(PreferenceStore prefs, int index) => index == 0 || prefs.GetInt(PrefKeys.Car(index)) != 0;

    /// <summary>Mask 0 is always owned; any other mask when its key is non-zero.</summary>
    public static bool OwnsMask(PreferenceStore prefs, int index) => index == 0 || prefs.GetInt(PrefKeys.Mask(index)) != 0;

    /// <summary><paramref name="shown"/> when it is one of <paramref name="count"/> and owned, else
    /// <paramref name="previous"/> when that is, else 0.</summary>
    public static int Pick(int shown, int previous, int count, Func<int, bool> owned)
    {
        if (shown >= 0 && shown < count && owned(shown))
        {
            return shown;
        }

        return previous >= 0 && previous < count && owned(previous) ? previous : 0;
    }

    /// <summary>Sets the game manager's car and mask for a PLAY from the main menu.</summary>
    public static void ForPlay(PreferenceStore prefs, GameManager manager)
    {
        var car = Pick(prefs.GetInt(PrefKeys.CurrentActive), prefs.GetInt(PrefKeys.LastDrivenCar), CarCatalog.Count, i => OwnsCar(prefs, i));
        TakeCar(prefs, manager, car);
        manager.SelectedMask = Pick(prefs.GetInt(PrefKeys.CurrentActiveMask), manager.SelectedMask, MaskCatalog.Count, i => OwnsMask(prefs, i));
    }

    /// <summary>Sets the car to place in play, remembering it when it is owned (a test drive's car is not).</summary>
    public static void TakeCar(PreferenceStore prefs, GameManager manager, int car)
    {
        manager.carToSpawn = car;
        if (OwnsCar(prefs, car) && prefs.GetInt(PrefKeys.LastDrivenCar) != car)
        {
            prefs.SetInt(PrefKeys.LastDrivenCar, car);
        }
    }
}
