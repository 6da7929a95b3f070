using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Tweening;

namespace Drovik.Game.Play;

/// <summary>
/// On the coin animation: at its end (<see cref="AnimOff"/>, an animation event) the coin picture pops and,
/// when that finishes, 50 coins are paid. The animation object hides at once, so a new show plays it again.
/// </summary>
public sealed class MoneyAnimOff : Component
{
    public const float PopScale = 1.5f;
    public const float PopSeconds = 0.5f;

    public GameObject? MoneyPng;

    public void AnimOff()
    {
        var level = LevelManager.instance;
        level?.MoneyParticle?.SetActive(false);
        if (MoneyPng != null)
        {
            var png = MoneyPng;
            png.Transform.LocalScale = Vector3.One;
            png.SetActive(true);
            png.Transform.TweenScale(PopScale, PopSeconds).SetEase(Ease.OutFlash).OnComplete(() =>
            {
                LevelManager.instance?.AddCoins();
                if (png.IsAlive)
                {
                    png.SetActive(false);
                }
            });
        }
        else
        {
            level?.AddCoins();
        }

        GameObject.SetActive(false);
    }
}
