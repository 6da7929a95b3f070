using System.Collections;
using Drovik.Engine.Core;
using Drovik.Engine.UI;

namespace Drovik.Game.Frontend;

/// <summary>A timed progress display (percentage and bar) in game time; it loads nothing.</summary>
public sealed class LoadingPercent : Component
{
    public Text? percentageText;
    public Image? progressBarImage;
    public float duration = 5f;
    public float currentTime;

    private readonly PercentCaption _caption = new();

    protected override void OnFirstUpdate() => StartSequence(Run());

    private IEnumerator Run()
    {
        while (true)
        {
            if (currentTime >= duration)
            {
                _caption.Show(percentageText, 100f);
                SetFill(1f);
                yield break;
            }

            currentTime += Time.DeltaTime;
            var percent = duration > 0f ? 100f * Math.Clamp(currentTime / duration, 0f, 1f) : 100f;
            _caption.Show(percentageText, percent);
            SetFill(percent / 100f);
            yield return null;
        }
    }

    private void SetFill(float amount)
    {
        if (progressBarImage != null)
        {
            progressBarImage.FillAmount = amount;
        }
    }
}
