/*
 * Runs a timed wait between scenes: the first update picks the background, may show an
 * interstitial, then starts ProgressRun, which advances once a frame. There onLaunchDealy is the
 * clock behind the bar, the percentage and the app-open moment, and delay is where it ends.
 * GameManager supplies both adverts and target, so without one the bar still fills but no scene is
 * loaded.
 */
#pragma warning disable CS8981 // The class keeps the name the scenes and the game manager use.
using System.Collections;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Services;
using Drovik.Game.Shell;

namespace Drovik.Game.Frontend;

/// <summary>
/// The loading screen every scene change by name passes through: a rotating background picture, a timed
/// progress bar with its percentage in game time, the advert moments around the change, then the target scene.
/// In the boot scene (build index 0) it also asks for the launch app-open advert 12 s into its run.
/// </summary>
public sealed class loadingscreen : Component
{
    public const float AppOpenAtSeconds = 12f;

    public Text? loadingBar;
    public float delay;
    public float onLaunchDealy;
    public Image? loadingFill;
    public Image? BG;
    public List<Image> BGs = new();
    public bool OnetimeShowAppOpen;

    private readonly PercentCaption _caption = new();

    public static loadingscreen? instance => OneOfAKind.Get<loadingscreen>();

    protected override void OnCreated()
    {
        // The first screen registered stays the instance; a later one leaves it in place.
        if (OneOfAKind.Get<loadingscreen>() == null)
        {
            World.Singletons.Set(this);
        }
    }

    protected override void OnDestroyed() => World.Singletons.Clear(this);

    protected override void OnFirstUpdate()
    {
        var manager = GameManager.Instance;
        manager?.BGSet(BG, BGs);
        var index = World.Scenes.ActiveBuildIndex;
        if (manager != null && index != 0 && manager.Ads != null && manager.PreviousScene is 2 or 3)
        {
            manager.ShowInterstetial();
        }

        StartSequence(ProgressRun());
    }

    private IEnumerator ProgressRun()
    {
        var manager = GameManager.Instance;
        var index = World.Scenes.ActiveBuildIndex;
        onLaunchDealy = 0f;
        if (index != 0 && manager?.Ads != null)
        {
            manager.ShowMediumBanner();
        }

        // With delay 4, one second in gives 25 percent. A zero delay skips the loop, so the
        // division never sees it.
        while (delay > onLaunchDealy)
        {
            onLaunchDealy += Time.DeltaTime;
            var percent = 100f * Math.Clamp(onLaunchDealy / delay, 0f, 1f);
            _caption.Show(loadingBar, percent);
            if (loadingFill != null)
            {
                loadingFill.FillAmount = percent / 100f;
            }

            // Reached only if the loop is still running at 12 s; a much shorter delay ends it
            // first. The flag limits the request to one.
            if (index == 0 && onLaunchDealy >= AppOpenAtSeconds && !OnetimeShowAppOpen)
            {
                OnetimeShowAppOpen = true;
                GameManager.Instance?.ShowAppOpen();
            }

            yield return null;
        }

        // Read again because the wait spanned many frames.
        manager = GameManager.Instance;
        if (index != 0 && manager?.Ads != null)
        {
            manager.HideMediumBanner();
        }

        // Coming from scene 1 with the switch on, GamePlay overrides nextSceneName.
        var target = manager != null && manager.PreviousScene == 1 && RemoteSwitches.SceneSwitch
            ? manager.scene.GamePlay
            : manager?.nextSceneName;
        if (!string.IsNullOrEmpty(target))
        {
            World.Scenes.Load(target);
        }
        else if (index != 0)
        {
            Log.Warning("Loading screen finished with no target scene; staying here.");
        }

        // Fills the bar even when the loop never ran.
        _caption.Show(loadingBar, 100f);
        if (loadingFill != null)
        {
            loadingFill.FillAmount = 1f;
        }
    }
}
