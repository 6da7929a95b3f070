using System.Globalization;
using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Preferences;
using Drovik.Engine.UI;
using Drovik.Game.Shell;
using Drovik.Game.Shell.Panels;

namespace Drovik.Game.Frontend;

/// <summary>
/// The daily wheel: one spin a day for a coin prize. The prize is drawn, stored and paid when the spin starts (a
/// closed game loses nothing), then the wheel turns on to it and the result shows. The time of the last spin is
/// kept under "LastSpinTime"; an unreadable value counts as a spin now, and one ahead of the clock waits at most a day.
/// </summary>
public sealed class DailySpin : Component
{
    public const string WonText = "You won {0} Bucks!";
    public const string NextSpinText = "NEXT SPIN IN {0}";

    public List<Image> segments = new();
    public List<Text> labels = new();
    public float labelRadius = 250f;
    public Button? spinButton;
    public GameObject? resultPanel;
    public Text? resultText;
    public Text? countdownText;
    public float spinSeconds = 4.5f;
    public int turns = 5;

    /// <summary>The wheel's angle in degrees, clockwise.</summary>
    public float angle;
    public bool spinning;
    public int lastPrize;

    private float _from;
    private float _to;
    private float _elapsed;
    private long _shownSeconds = long.MinValue;
    private string? _aheadStamp;
    private DateTime? _aheadSince;

    public static DailySpin? Instance => OneOfAKind.Get<DailySpin>();

    /// <summary>Whether the wheel may turn now.</summary>
    public bool CanSpin => !spinning && TimeLeft() <= TimeSpan.Zero;

    protected override void OnCreated()
    {
        if (Instance == null)
        {
            World.Singletons.Set(this);
        }
    }

    protected override void OnDestroyed() => World.Singletons.Clear(this);

    protected override void OnFirstUpdate()
    {
        PanelStack.Of(World).SetScreenBack(this, Back);
        Turn(angle);
        Refresh();
    }

    protected override void OnUpdate()
    {
        if (spinning)
        {
            _elapsed += Time.UnscaledDeltaTime;
            var t = Math.Clamp(_elapsed / spinSeconds, 0f, 1f);
            var eased = 1f - MathF.Pow(1f - t, 3f);
            Turn(_from + (_to - _from) * eased);
            if (t >= 1f)
            {
                spinning = false;
                angle %= 360f;
                ShowResult();
            }

            return;
        }

        Refresh();
    }

    public void Spin()
    {
        if (CanSpin)
        {
            var segment = SpinPrizes.Draw(World.Random.NextDouble());
            lastPrize = SpinPrizes.Coins[segment];
            var spunAt = DailyCalendarRules.Format(World.App.Now);
            // The spin's time and its prize are one commit.
            Action<PreferenceChange> spent = change => change.SetString(PrefKeys.LastSpinTime, spunAt);
            if (Economy.instance is { } wallet)
            {
                wallet.AddCoins(lastPrize, spent);
            }
            else
            {
                World.Prefs.Commit(spent);
            }
            _from = angle;
            _to = SpinPrizes.StopAngle(segment, angle, turns);
            _elapsed = 0f;
            spinning = true;
            spinButton?.GameObject.SetActive(false);
        }

        GamePlaySoundManager.instance?.Click();
    }

    public void CloseResult()
    {
        if (resultPanel != null)
        {
            PanelStack.Of(World).Close(resultPanel);
            resultPanel.SetActive(false);
        }

        GamePlaySoundManager.instance?.Click();
    }

    /// <summary>Back to the main menu through the loading screen (not while the wheel turns).</summary>
    public void Back()
    {
        if (spinning)
        {
            return;
        }

        var manager = GameManager.Instance;
        if (manager != null)
        {
            manager.PreviousScene = World.Scenes.ActiveBuildIndex;
            manager.LoadScene(manager.scene.MainMenu);
        }
        else
        {
            World.Scenes.Load(new SceneNames().MainMenu);
        }

        GamePlaySoundManager.instance?.Click();
    }

    /// <summary>Time before the next spin; zero or less when the wheel may turn.</summary>
    public TimeSpan TimeLeft()
    {
        var now = World.App.Now;
        var stored = World.Prefs.GetString(PrefKeys.LastSpinTime);
        if (stored.Length == 0)
        {
            return TimeSpan.Zero;
        }

        if (!DailyCalendarRules.TryParse(stored, out var last))
        {
            World.Log.Warning($"\"{PrefKeys.LastSpinTime}\" holds \"{stored}\", which is not a date; the last spin counts from now.");
            World.Prefs.SetString(PrefKeys.LastSpinTime, DailyCalendarRules.Format(now));
            last = now;
        }

        // A spin ahead of the clock (the clock was set back) is kept as stored; the wait runs from when it was seen.
        if (last > now && _aheadStamp != stored)
        {
            _aheadStamp = stored;
            _aheadSince = now;
        }

        return SpinSchedule.TimeLeft(last, now, _aheadStamp == stored ? _aheadSince : null);
    }

    private void Refresh()
    {
        var left = TimeLeft();
        var ready = left <= TimeSpan.Zero;
        var showResult = resultPanel != null && resultPanel.ActiveSelf;
        if (spinButton != null && spinButton.GameObject.ActiveSelf != (ready && !showResult))
        {
            spinButton.GameObject.SetActive(ready && !showResult);
        }

        if (countdownText == null)
        {
            return;
        }

        countdownText.GameObject.SetActive(!ready);
        var seconds = (long)left.TotalSeconds;
        if (!ready && seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            countdownText.Value = string.Format(CultureInfo.InvariantCulture, NextSpinText, DailyCalendarRules.FormatSpan(left));
        }
    }

    private void ShowResult()
    {
        if (resultText != null)
        {
            resultText.Value = string.Format(CultureInfo.InvariantCulture, WonText, lastPrize);
        }

        if (resultPanel != null)
        {
            PanelStack.Of(World).Open(resultPanel, new PanelOptions { Click = false, OnBack = CloseResult });
        }
    }

    private void Turn(float degrees)
    {
        angle = degrees;
        var slice = 360f / Math.Max(segments.Count, 1);
        for (var i = 0; i < segments.Count; i++)
        {
            var start = i * slice + degrees;
            if (segments[i]?.Rect is { } rect)
            {
                rect.RotationDegrees = -start;
            }

            if (i < labels.Count && labels[i]?.Rect is { } label)
            {
                var mid = (start + slice / 2f) * MathF.PI / 180f;
                label.AnchoredPosition = new Vector2(MathF.Sin(mid), MathF.Cos(mid)) * labelRadius;
                label.RotationDegrees = -(start + slice / 2f);
            }
        }
    }
}
